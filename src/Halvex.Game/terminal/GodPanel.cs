using System.Diagnostics.CodeAnalysis;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Menu;

/// <summary>A small money panel for testers: an amount, a password and an OK button. Wrong input is silently ignored.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "Money (the amount field) and money (the balance) are the panel's own names.")]
public sealed class GodPanel : Component
{
    /// <summary>Setting holding the salted hash of the panel's password; it has no default.</summary>
    public const string PasswordSettingKey = "moneypanel.password.hash";

    private TextInput? passwordInput;

    /// <summary>The amount to add.</summary>
    public TextInput? Money { get; set; }

    /// <summary>The password field; whatever is typed there is drawn as bullets and kept off the clipboard.</summary>
    public TextInput? mdpInput
    {
        get => passwordInput;
        set
        {
            passwordInput = value;
            if (value is not null)
            {
                value.MaskFrom = static _ => 0;
            }
        }
    }

    /// <summary>The stored hash of the panel's password, read from the settings when the panel wakes.</summary>
    public string? mdp { get; private set; }

    public Button? okButton { get; set; }

    public Economy.Purse? money { get; set; }

    public void Valider()
    {
        if (Money is null || mdpInput is null || money is null || !PasswordHash.Verify(mdpInput.Text, mdp))
        {
            return;
        }

        if (TypedAmount.TryRead(Money.Text, out var amount))
        {
            money.Correct(amount);
        }
    }

    protected override void Awake() => mdp = Context.Settings.Get(PasswordSettingKey);

    protected override void Start()
    {
        if (okButton is not null)
        {
            okButton.Clicked += Valider;
        }
    }
}
