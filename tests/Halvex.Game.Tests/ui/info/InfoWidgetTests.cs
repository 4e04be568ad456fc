/*
 * Checks when small display widgets create their content and how they react to later changes. The
 * block and preview tests add a component to a bare canvas and run a frame, because these widgets
 * make their children when they start and not when they are added. The premium balance test uses
 * the full game screen, since the flash is triggered by a real change of the player's balance.
 * Each test owns its host or screen and disposes it at the end.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Game.Tests.TestSupport;
using Halvex.Ui.Info;

namespace Halvex.Game.Tests.ui.info;

/// <summary>The small display pieces: the premium balance's nudge, the icon preview and the block made from templates.</summary>
public sealed class InfoWidgetTests
{
    [Fact]
    public void The_premium_balance_flashes_when_it_changes_and_not_when_it_is_first_drawn()
    {
        using var screen = new GameScreen();
        var feedback = screen.Host.Scene.Root.GetComponentInChildren<FeedBackText>()!;
        // The colour before any change is kept, so the test can check that the flash gives it
        // back.
        var rest = feedback.text.Color;
        // The first drawing of the balance has already happened here, and it must not count as a
        // change.
        Assert.False(feedback.IsPlaying);

        screen.States.Premium.Earn(new BigDouble(5), Economy.MoneySource.Other);
        screen.Host.RunFrames(1);

        Assert.True(feedback.IsPlaying);
        Assert.NotEqual(rest, feedback.text.Color);
        // The extra tenth of a second carries the run past the end of the flash, so the check does
        // not fall on its last frame.
        screen.Host.RunSeconds(FeedBackText.Seconds + 0.1);
        Assert.False(feedback.IsPlaying);
        Assert.Equal(rest, feedback.text.Color);
    }

    [Fact]
    public void A_block_makes_one_copy_of_each_template_in_order_when_it_starts_and_no_more_as_its_states_change()
    {
        using var host = new HeadlessHost();
        var count = new SO.IntValueSO("count");
        var seconds = new SO.DoubleValue("seconds");
        var made = new List<string>();
        InfoGame block = null!;
        // Stands in for a real template and notes each call in made, so extra copies would be seen
        // even if they were later removed.
        SceneObject Template(SceneObject parent, string name)
        {
            made.Add(name);
            return parent.AddChild(name);
        }

        host.LoadScene("block", scene =>
        {
            var owner = UiFactory.Container(UiFactory.Canvas(scene).Owner, "Block");
            block = owner.Owner.AddComponent(new InfoGame
            {
                test =
                [
                    new InfoGameItemInt { value = count, template = parent => Template(parent, "Count") },
                    new InfoGameItemDouble { value = seconds, template = parent => Template(parent, "Seconds") },
                ],
            });
        });
        // Loading the scene has not started the block yet; the copies are made during the first
        // frame.
        Assert.Empty(made);

        host.RunFrames(1);
        count.Value = 3;
        seconds.Value = 1.5;
        host.RunFrames(2);

        // Two value changes and two more frames must add nothing: a change may update a copy but
        // not create one.
        Assert.Equal(["Count", "Seconds"], made);
        Assert.Equal(["Count", "Seconds"], block.Owner.Children.Select(c => c.Name));
        // Copies must list the same objects as the children, in the same order.
        Assert.Equal(block.Owner.Children, block.Copies);
    }

    [Fact]
    public void An_icon_preview_makes_one_image_per_icon_showing_it()
    {
        using var host = new HeadlessHost();
        IconPreview preview = null!;
        host.LoadScene("preview", scene =>
        {
            var row = UiFactory.Container(UiFactory.Canvas(scene).Owner, "Row");
            // The repeated name is deliberate: duplicates are kept, so three entries must give
            // three images in the order given.
            preview = row.Owner.AddComponent(new IconPreview { icons = ["Dollars", "bitcoin", "Dollars"], size = 24 });
        });
        host.RunFrames(1);

        var images = preview.Owner.Children.Select(c => c.GetComponent<Image>()!).ToList();
        Assert.Equal(["Dollars", "bitcoin", "Dollars"], images.Select(i => i.SpriteName));
        // The single size value is used for both width and height.
        Assert.All(images, i => Assert.Equal(new Vector2(24, 24), i.Transform.SizeDelta));
    }
}
