/*
 * Crosses window sizes, interface sizes, languages and three states of the farm, and loads a new
 * host for each case. The test sets the interface size, adds buildings through the list manager,
 * overwrites their levels, then closes the panels and records one frame. That frame goes to
 * LayoutCheck, and the racks' rectangles are compared with the room's. Faults are gathered in one
 * list, so a failure reports them together with the case that caused them.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes.Floor;
using Halvex.Tests;

namespace Halvex.Game.Tests.scenes;

/// <summary>
/// The server room with no building, with every kind but the last, and with all seventeen in thousands, at every
/// window size and interface size the options offer, in both languages: every rack is read whole and stays in the room.
/// </summary>
public sealed class FarmFloorLayoutTests
{
    private static readonly Vector2[] Sizes = [new(960, 540), new(1024, 600), new(1024, 768), new(1280, 720), new(1920, 1080), new(2560, 1080), new(3840, 2160)];

    /// <summary>
    /// AllButTheLast is the fullest floor that still shows the next building; with Everything there
    /// is no next one to show.
    /// </summary>
    public enum Farm
    {
        Empty,
        AllButTheLast,
        Everything,
    }

    /// <summary>
    /// Each interface size that a window offers gives six cases: two languages times three farms.
    /// The sizes come from InterfaceSizes, so a change there changes the cases too.
    /// </summary>
    public static TheoryData<float, float, int, string, Farm> Cases()
    {
        var cases = new TheoryData<float, float, int, string, Farm>();
        foreach (var size in Sizes)
        {
            foreach (var percent in InterfaceSizes.Offered(size))
            {
                foreach (var language in new[] { "English", "French" })
                {
                    foreach (var farm in Enum.GetValues<Farm>())
                    {
                        cases.Add(size.X, size.Y, percent, language, farm);
                    }
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_floor_fits_the_window_however_many_kinds_stand_on_it(float width, float height, int percent, string language, Farm farm)
    {
        var renderer = new HeadlessRenderer(new Vector2(width, height)) { Records = true, CharacterWidthOf = GameFontWidths.Of };
        using var data = new TempFolder();
        using var host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent, DataDirectory = data.Path, ScreenSize = renderer.ScreenSize, Renderer = renderer, Language = language });
        var session = host.LoadGameScreen();
        host.RunUntilLoaded();
        var states = session.Content.GameStates;
        states.Options.Display.uiScale.Set(percent);
        var kinds = session.Content.Buildings.Value.Count;
        var list = host.Scene.Root.GetComponentInChildren<BuildingListManager>(includeInactive: true)!;
        // Stops once CurrentNbBuild reaches the number of kinds less one, which is 16 for
        // seventeen kinds. An empty farm adds nothing.
        while (farm != Farm.Empty && list.CurrentNbBuild < kinds - 1)
        {
            list.AddNewBuilding();
        }

        var records = states.ListBuilding.Value;
        for (var i = 0; i < records.Count; i++)
        {
            // Levels fall by 1,000 per kind, from 23,456 to 7,456 for the seventeenth, so the
            // counts stay in the thousands. The guarded arm must come before the discard, or the
            // last kind would get a level as well.
            records[i].CurrentLvl = farm switch
            {
                Farm.Empty => 0,
                Farm.AllButTheLast when i == kinds - 1 => 0,
                _ => 23_456 - (1_000 * i),
            };
        }

        // The panels are closed and three frames run so that the layout settles; the calls are
        // then cleared so that the check sees a single frame.
        host.Scene.Root.GetComponentInChildren<Menu.MenuSystem>()!.CloseAllPanel();
        host.RunFrames(3);
        renderer.Calls.Clear();
        host.RunFrames(1);

        var floor = host.Scene.Root.GetComponentInChildren<FarmFloor>()!;
        var expected = farm switch
        {
            Farm.Empty => 0,
            Farm.AllButTheLast => kinds - 1,
            _ => kinds,
        };
        Assert.Equal(expected, floor.ShownRacks);
        Assert.Equal(farm != Farm.Everything, floor.Next.Kind is not null);
        var faults = LayoutCheck.Faults(host.Scene, renderer);
        var room = floor.Room.Rect;
        // Only the racks in use are measured, plus the next building's panel when it is active.
        // The right and bottom edges may pass the room's by half a unit to absorb rounding; the
        // left and top edges may not.
        foreach (var rack in floor.Racks.Take(floor.ShownRacks).Select(r => r.Panel).Append(floor.Next.Panel).Where(p => p.Owner.ActiveSelf))
        {
            if (!(rack.Rect.X >= room.X && rack.Rect.Right <= room.Right + 0.5f && rack.Rect.Y >= room.Y && rack.Rect.Bottom <= room.Bottom + 0.5f))
            {
                faults.Add($"{rack.Owner.Name} at {rack.Rect} leaves the room {room}");
            }
        }

        Assert.True(faults.Count == 0, $"{width}×{height} at {percent} % {language} {farm}:\n" + string.Join("\n", faults));
    }
}
