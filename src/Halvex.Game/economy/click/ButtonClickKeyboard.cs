using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Autre;

/// <summary>
/// Space mines as a tap does: a press that no focused field took presses the mining button, and it is
/// released when Space goes up, so holding Space mines and heats like holding the button.
/// </summary>
public sealed class ButtonClickKeyboard : Component
{
    private UiCanvas? canvas;
    private bool held;

    public required ButtonClick target { get; init; }

    protected override void Start()
    {
        canvas = UiCanvas.Of(Owner);
        if (canvas is not null)
        {
            canvas.KeyPressed += OnKey;
        }
    }

    protected override void Update()
    {
        if (held && !Context.Input.IsKeyDown(Key.Space))
        {
            held = false;
            target.ClickUp();
        }
    }

    protected override void OnDestroy()
    {
        if (canvas is not null)
        {
            canvas.KeyPressed -= OnKey;
        }
    }

    private void OnKey(Key key)
    {
        if (key == Key.Space && !held)
        {
            held = true;
            target.Click();
        }
    }
}
