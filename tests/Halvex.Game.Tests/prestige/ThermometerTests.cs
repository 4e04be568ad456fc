/*
 * Checks that a Thermometer turns a shared float value into the fill and colour of an image. The
 * scene holds just a canvas and the gauge; one frame lets the component start before the value
 * changes.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;
using Halvex.Offline;
using Halvex.SO;

namespace Halvex.Game.Tests.prestige;

public sealed class ThermometerTests
{
    /// <summary>
    /// Values above 1 fill the gauge completely. NaN needs a row of its own, since it compares
    /// false with both limits and can slip through an ordinary clamp.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_gauge_fills_with_the_value_and_takes_the_gradient_colour_of_its_fill(float value, float fill)
    {
        using var host = new HeadlessHost();
        var heat = new FloatValueSO("pourcentChauffe");
        var gradient = ColorGradient.Between(Color.Hex("#39FF88"), Color.Hex("#FF4D4D"));
        Image image = null!;
        host.LoadScene("gauge", scene =>
        {
            var canvas = UiFactory.Canvas(scene);
            image = UiFactory.Image(canvas.Owner, "Gauge", Color.White);
            image.Owner.AddComponent(new Thermometer { doubleValue = heat, image = image, test3 = gradient });
        });
        host.RunFrames(1);

        heat.Value = value;

        // No frame runs after the assignment, so the gauge has to react to the change of the value
        // itself.
        Assert.Equal(fill, image.FillAmount);
        Assert.Equal(gradient.Evaluate(fill), image.Color);
    }
}
