using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;

namespace Halvex.Engine.Ui;

/// <summary>
/// A text field, one line unless <see cref="Multiline"/>. Clicking focuses it; while focused it takes every key:
/// typed characters (accents included), Backspace/Delete, arrows with Shift, Home/End, Ctrl+A/C/V/X on the
/// platform clipboard. Enter submits (in a multi-line field it starts a new line), Esc cancels keeping what was
/// typed; both give the focus back. A secret part of the text (see <see cref="MaskFrom"/>) is drawn as bullets
/// and never copied.
/// </summary>
public sealed class TextInput : Selectable, IDrawable, IHitTarget, IFocusable
{
    /// <summary>The character shown for each secret character.</summary>
    public const char MaskCharacter = '•';

    private readonly TextEditBuffer buffer = new();
    private float scrollX;
    private float scrollY;
    private double focusTime;
    private string maskedSource = string.Empty;
    private int maskedStart = -1;
    private string masked = string.Empty;

    /// <summary>The text; setting it from code does not raise <see cref="ValueChanged"/>.</summary>
    public string Text
    {
        get => buffer.Text;
        set => buffer.SetText(value);
    }

    /// <summary>Shown in the muted colour while the text is empty.</summary>
    public string Placeholder { get; set; } = string.Empty;

    /// <summary>Longest text allowed; 0 means no limit. Typing and pasting stop there.</summary>
    public int CharacterLimit
    {
        get => buffer.CharacterLimit;
        set
        {
            buffer.CharacterLimit = Math.Max(0, value);
            buffer.SetText(buffer.Text);
        }
    }

    public float FontSize { get; set; } = UiTheme.TextBody;

    public Color TextColor { get; set; } = UiTheme.Text;

    public Color PlaceholderColor { get; set; } = UiTheme.MutedText;

    public Color SelectionColor { get; set; } = UiTheme.Info.WithAlpha(0.35f);

    /// <summary>Space between the edge and the text, in UI units.</summary>
    public float TextPadding { get; set; } = UiTheme.Grid;

    /// <summary>
    /// Several lines: Enter and pasted line breaks start a new line ("\n" in <see cref="Text"/>), Up and Down move
    /// between lines, Home and End go to the ends of the caret's line, and the field scrolls to keep the caret in view.
    /// </summary>
    public bool Multiline
    {
        get => buffer.Multiline;
        set
        {
            buffer.Multiline = value;
            buffer.SetText(buffer.Text);
        }
    }

    /// <summary>Height of one line of a multi-line field, as a share of the font size.</summary>
    public const float LineSpacing = 1.3f;

    /// <summary>Keeps the keyboard after Enter (a command line taking one line after another).</summary>
    public bool KeepFocusOnSubmit { get; set; }

    /// <summary>
    /// Given the text, the index from which its characters are secret: drawn as <see cref="MaskCharacter"/>
    /// and kept off the clipboard. A negative index or one past the end masks nothing; null (the default)
    /// never masks. <c>_ => 0</c> makes a password field.
    /// </summary>
    public Func<string, int>? MaskFrom { get; set; }

    /// <summary>The text as drawn: the secret part replaced by <see cref="MaskCharacter"/>, one per character.</summary>
    public string DisplayText
    {
        get
        {
            var text = buffer.Text;
            var start = MaskStart();
            if (start >= text.Length)
            {
                return text;
            }

            // Cached so a masked field builds its string once per edit, not once per frame.
            if (!ReferenceEquals(text, maskedSource) || start != maskedStart)
            {
                maskedSource = text;
                maskedStart = start;
                masked = string.Concat(text.AsSpan(0, start), new string(MaskCharacter, text.Length - start));
            }

            return masked;
        }
    }

    public bool IsFocused { get; private set; }

    public int CaretIndex => buffer.Caret;

    public string SelectedText => buffer.SelectedText;

    /// <inheritdoc/>
    public bool IsHitTarget => true;

    /// <summary>Raised with the new text after each edit by the player.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Enter was pressed; the text stays in the field.</summary>
    public event Action<string>? Submitted;

    /// <summary>Esc was pressed; what was typed stays in the field.</summary>
    public event Action<string>? Cancelled;

    protected override bool IsSelected => IsFocused;

    /// <summary>Takes the keyboard, as a click on the field does.</summary>
    public void Focus() => Canvas?.Focus(this);

    void IFocusable.OnFocus()
    {
        IsFocused = true;
        focusTime = Context.Time.UnscaledTime;
        buffer.MoveTo(buffer.Text.Length, extend: false);
    }

    void IFocusable.OnBlur() => IsFocused = false;

    void IFocusable.OnTyped(IReadOnlyList<char> characters)
    {
        if (!IsInteractable)
        {
            return;
        }

        var changed = false;
        for (var i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (!char.IsControl(c))
            {
                changed |= buffer.Insert(c.ToString());
            }
        }

        if (changed)
        {
            Edited();
        }
    }

    bool IFocusable.OnKey(Key key)
    {
        if (!IsInteractable)
        {
            return false;
        }

        var input = Context.Input;
        var shift = input.ShiftDown;
        if (input.ControlDown && HandleShortcut(key))
        {
            return true;
        }

        switch (key)
        {
            case Key.Backspace or Key.Delete:
                if (buffer.Delete(forward: key == Key.Delete))
                {
                    Edited();
                }

                break;
            case Key.Left or Key.Right:
                buffer.Step(key == Key.Left ? -1 : 1, shift);
                break;
            case Key.Up or Key.Down when Multiline:
                buffer.StepLine(key == Key.Up ? -1 : 1, shift);
                break;
            case Key.Home or Key.End when Multiline:
                buffer.MoveTo(key == Key.Home ? buffer.LineStart(buffer.Caret) : buffer.LineEnd(buffer.Caret), shift);
                break;
            case Key.Home or Key.End:
                buffer.MoveTo(key == Key.Home ? 0 : buffer.Text.Length, shift);
                break;
            case Key.Enter when Multiline:
                if (buffer.Insert("\n"))
                {
                    Edited();
                }

                break;
            case Key.Enter:
                if (!KeepFocusOnSubmit)
                {
                    Canvas?.Focus(null);
                }

                Submitted?.Invoke(buffer.Text);
                break;
            case Key.Escape:
                Canvas?.Focus(null);
                Cancelled?.Invoke(buffer.Text);
                break;
        }

        ResetBlink();
        return true;
    }

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (Multiline)
        {
            TextInputLines.Draw(this, renderer, buffer, ref scrollX, ref scrollY);
            return;
        }

        var rect = Rect;
        var pad = TextPadding * Scale;
        var inner = new RectF(rect.X + pad, rect.Y, MathF.Max(0, rect.Width - (2 * pad)), rect.Height);
        var size = FontSize * Scale;
        var y = MathF.Round(rect.Y + ((rect.Height - size) / 2));
        var text = DisplayText.AsSpan();
        renderer.PushClip(inner);
        if (text.Length == 0)
        {
            renderer.DrawText(Placeholder, new Vector2(inner.X, y), size, PlaceholderColor);
        }
        else
        {
            var caretX = renderer.MeasureText(text[..buffer.Caret], size);
            KeepCaretVisible(caretX, inner.Width);
            var x = inner.X - scrollX;
            if (IsFocused && buffer.HasSelection)
            {
                var from = renderer.MeasureText(text[..buffer.SelectionStart], size);
                var to = renderer.MeasureText(text[..(buffer.SelectionStart + buffer.SelectionLength)], size);
                renderer.FillRect(new RectF(x + from, y, to - from, size), SelectionColor);
            }

            renderer.DrawText(text, new Vector2(x, y), size, TextColor);
        }

        if (IsFocused && CaretVisible())
        {
            var caretX = renderer.MeasureText(text[..buffer.Caret], size) - scrollX;
            renderer.FillRect(new RectF(inner.X + caretX, y, MathF.Max(1f, Scale * 1.5f), size), TextColor);
        }

        renderer.PopClip();
    }

    protected override void OnPressed(PointerEventData e)
    {
        if (Owner.Scene is null)
        {
            return;
        }

        // The caret goes to the character boundary nearest the click, on the line under it.
        var size = FontSize * Scale;
        var text = DisplayText.AsSpan();
        var from = 0;
        var to = text.Length;
        if (Multiline)
        {
            var line = (int)MathF.Floor((e.Position.Y - (Rect.Y + (TextPadding * Scale)) + scrollY) / MathF.Round(size * LineSpacing));
            to = buffer.LineEnd(0);
            for (var i = 0; i < line && to < text.Length; i++)
            {
                from = to + 1;
                to = buffer.LineEnd(from);
            }
        }

        var local = e.Position.X - (Rect.X + (TextPadding * Scale)) + scrollX;
        var renderer = Context.Renderer;
        var best = from;
        var bestDistance = float.MaxValue;
        for (var i = from; i <= to; i++)
        {
            var distance = MathF.Abs(renderer.MeasureText(text[from..i], size) - local);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        buffer.MoveTo(best, extend: false);
        ResetBlink();
    }

    private bool HandleShortcut(Key key)
    {
        var clipboardOwner = Context.Platform;
        switch (key)
        {
            case Key.A:
                buffer.SelectAll();
                return true;
            case Key.C:
                if (buffer.HasSelection && !SelectionIsSecret())
                {
                    clipboardOwner.Clipboard = buffer.SelectedText;
                }

                return true;
            case Key.X:
                // A secret selection is neither copied nor cut, so nothing typed is lost either.
                if (buffer.HasSelection && !SelectionIsSecret())
                {
                    clipboardOwner.Clipboard = buffer.SelectedText;
                    buffer.Delete(forward: false);
                    Edited();
                }

                return true;
            case Key.V:
                if (buffer.Insert(clipboardOwner.Clipboard ?? string.Empty))
                {
                    Edited();
                }

                return true;
            default:
                return false;
        }
    }

    private int MaskStart()
    {
        var start = MaskFrom?.Invoke(buffer.Text) ?? -1;
        return start < 0 ? buffer.Text.Length : Math.Min(start, buffer.Text.Length);
    }

    private bool SelectionIsSecret() => buffer.SelectionStart + buffer.SelectionLength > MaskStart();

    private void Edited()
    {
        ResetBlink();
        ValueChanged?.Invoke(buffer.Text);
    }

    private void KeepCaretVisible(float caretX, float width) => scrollX = TextInputLines.Follow(scrollX, caretX, caretX, width);

    private void ResetBlink() => focusTime = Owner.Scene is null ? 0 : Context.Time.UnscaledTime;

    internal bool CaretVisible() => ((Context.Time.UnscaledTime - focusTime) % 1.0) < 0.5;
}
