/*
 * Checks the text that ValueText writes for a number and the text that label components put on the
 * screen. The theory and the duration test call ValueText directly through a character buffer; the
 * other two load a scene into a headless host, change a BigDoubleSO and read the label back. After
 * loading, a frame is run before a label is read. xUnit makes a new instance of the class for each
 * case, so no host is shared between cases.
 */
using AmountText = Halvex.Autre.Convert;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Ui.Info;
using Halvex.SO;

namespace Halvex.Game.Tests.ui.info;

/// <summary>The value labels and amount labels: their text by kind of value, and when they redraw.</summary>
public sealed class ValueLabelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static string Text(Func<char[], int> write)
    {
        // The writer returns how many characters it put in the buffer, so only that prefix becomes
        // the string.
        var buffer = new char[ValueText.MaxLength];
        return new string(buffer, 0, write(buffer));
    }

    /// <summary>One value in every form: the three kinds agree except where a whole number has no duration.</summary>
    [Theory]
    [InlineData(TypeValue.POUCENT, 0.25, "25%", "25%", "0%")]
    [InlineData(TypeValue.POUCENT, 3, "300%", "300%", "300%")]
    [InlineData(TypeValue.DOUBLE_VALUE, 1500, "1.50k", "1.50k", "1.50k")]
    [InlineData(TypeValue.DOUBLE_VALUE, 12, "12", "12", "12")]
    [InlineData(TypeValue.TIME, 3725, "1h 2mns 5s", "1h 2mns 5s", "3725")]
    [InlineData(TypeValue.TIME, 45.9, "45s", "45s", "45")]
    [InlineData(TypeValue.NOTHING, 2.5, "2.5", "2.5", "2")]
    public void Each_kind_writes_its_form(TypeValue type, double value, string big, string real, string whole)
    {
        Assert.Equal(big, Text(b => ValueText.Write(new BigDouble(value), type, b)));
        Assert.Equal(real, Text(b => ValueText.Write(value, type, b)));
        // The cast cuts toward zero before the writer sees the value: 0.25 becomes 0 and gives
        // "0%", 45.9 becomes 45, and 3725 stays a bare number because the whole-number form writes
        // no duration.
        Assert.Equal(whole, Text(b => ValueText.Write((int)value, type, b)));
    }

    [Fact]
    public void A_duration_beyond_a_32_bit_integer_is_held_at_its_largest_and_not_wrapped()
    {
        // The value is 1 × 10^40 seconds. The expected text comes from the converter itself, so
        // this pins the limit and not the wording.
        Assert.Equal(AmountText.ConvertSecondes(int.MaxValue), Text(b => ValueText.Write(new BigDouble(1, 40), TypeValue.TIME, b)));
        // NaN compares false with any bound, so limiting by comparison alone would not catch it.
        Assert.Equal("0s", Text(b => ValueText.Write(double.NaN, TypeValue.TIME, b)));
    }

    [Fact]
    public void A_shown_label_follows_its_value_once_a_frame_and_a_hidden_one_catches_up_when_shown()
    {
        var value = new BigDoubleSO("figure", new BigDouble(1500));
        SceneObject holder = null!;
        Label label = null!;
        host.LoadScene("labels", scene =>
        {
            holder = scene.CreateObject("Figure");
            label = holder.AddComponent(new Label());
            holder.AddComponent(new InfoGameBigDoubleTxt { value = value });
        });
        host.RunFrames(1);
        Assert.Equal("1.50k", label.Text);

        // Both writes come before the next frame, so the label ends on the last one, 3 × 10^6.
        value.Value = new BigDouble(2, 6);
        value.Value = new BigDouble(3, 6);
        host.RunFrames(1);
        Assert.Equal("3.00M", label.Text);

        holder.SetActive(false);
        value.Value = new BigDouble(7);
        host.RunFrames(1);
        // The value is already 7, but the label of an inactive object keeps its old text until it
        // is active and a frame has run.
        Assert.Equal("3.00M", label.Text);
        holder.SetActive(true);
        host.RunFrames(1);
        Assert.Equal("7", label.Text);
    }

    [Theory]
    [InlineData("", null, "1.50k")]
    [InlineData("/s", null, "1.50k/s")]
    [InlineData("/s", "Dollars", "<sprite=\"Dollars\" index=2> 1.50k/s")]
    public void An_amount_label_shows_its_icon_the_amount_and_its_suffix(string suffix, string? icon, string expected)
    {
        var value = new BigDoubleSO("amount", new BigDouble(1500));
        RichTextLabel label = null!;
        host.LoadScene("amounts", scene =>
        {
            var holder = scene.CreateObject("Amount");
            label = holder.AddComponent(new RichTextLabel());
            holder.AddComponent(icon is null
                ? new VelloroUIBigBouble { textUI = label, valueSO = value, suffix = suffix }
                : new VelloroUIBigBoubleIcon { textUI = label, valueSO = value, suffix = suffix, spriteName = icon, indexNum = 2 });
        });
        host.RunFrames(1);

        Assert.Equal(expected, label.Text);
        value.Value = new BigDouble(2);
        // No frame runs after the change, so this label must follow the value's change itself. It
        // also keeps two decimals for small amounts: 2 is "2.00".
        Assert.Equal(expected.Replace("1.50k", "2.00", StringComparison.Ordinal), label.Text);
    }
}
