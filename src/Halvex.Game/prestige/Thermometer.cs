using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Offline;

/// <summary>The heat gauge: a filled image whose fill follows a 0 … 1 value and whose colour follows the fill.</summary>
public sealed class Thermometer : Component
{
    public required FloatValueSO doubleValue { get; init; }
    public required Image image { get; init; }
    public required ColorGradient test3 { get; init; }

    protected override void Start()
    {
        doubleValue.onValueChange += Show;
        Show(doubleValue.Value);
    }

    protected override void OnDestroy() => doubleValue.onValueChange -= Show;

    private void Show(float value)
    {
        image.FillAmount = value;
        image.Color = test3.Evaluate(image.FillAmount);
    }
}
