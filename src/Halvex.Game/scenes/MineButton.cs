using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Scenes;

/// <summary>
/// A plain mining button for the first game screen: a click, or Space, adds the click yield to the money.
/// The heat, combo and critical strikes of real mining come with the mining-button screen.
/// </summary>
public sealed class MineButton : Component
{
    public required Button button;
    public required BigDoubleSO money;
    public required BigDoubleSO rendementclick;

    private UiCanvas? canvas;

    public void Mine() => money.Value += rendementclick.Value;

    protected override void Start()
    {
        button.Clicked += Mine;
        canvas = UiCanvas.Of(Owner);
        if (canvas is not null)
        {
            canvas.KeyPressed += OnKey;
        }
    }

    protected override void OnDestroy()
    {
        button.Clicked -= Mine;
        if (canvas is not null)
        {
            canvas.KeyPressed -= OnKey;
        }
    }

    private void OnKey(Key key)
    {
        if (key == Key.Space)
        {
            Mine();
        }
    }
}
