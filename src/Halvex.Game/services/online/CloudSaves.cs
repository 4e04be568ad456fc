using System.Globalization;
using System.Text.Json;
using Halvex.Engine.Scenes;
using Halvex.Lifecycle;
using Halvex.Localization;

namespace Halvex.Services.Online;

/// <summary>
/// The farm in the cloud. After an autosave that changed the farm, at most once a minute, the save goes up on top of
/// the version this computer was last in step with. When the service holds a newer farm from another computer (at
/// sign-in) or another computer saved from the same version (a conflict), the player chooses between the two farms,
/// each shown with its money, prestige level, last play and computer; the farm not chosen is kept as a backup file
/// in the data folder. Nothing is replaced without asking.
/// </summary>
public sealed class CloudSaves : Component
{
    /// <summary>The shortest time between two uploads; a little under the minute between autosaves, so each changed one goes.</summary>
    public const float UploadSeconds = Game.AutosaveSeconds - 5f;
    public const string BackupPrefix = "farm-not-chosen-";
    private const string Shown = "yyyy-MM-dd HH:mm";

    public required OnlinePlay online { get; init; }
    public required Game game { get; init; }
    public required LocalizationSystem texts { get; init; }

    private string? uploadedFarm;
    private float sinceUpload = UploadSeconds;
    private bool compared;
    private bool compareWanted;
    private string? comparedFor;
    private bool choosing;

    /// <summary>The cloud farm on offer while the player chooses, else null.</summary>
    public CloudFarm? Offered { get; private set; }

    protected override void Start()
    {
        game.AutoSaved += OnAutoSaved;
        online.SignedIn += WantCompare;
        compareWanted = online.Status == OnlineStatus.SignedIn;
    }

    protected override void OnDestroy()
    {
        game.AutoSaved -= OnAutoSaved;
        online.SignedIn -= WantCompare;
    }

    protected override void Update()
    {
        sinceUpload += Context.Time.UnscaledDeltaTime;

        // Only the loaded farm can be compared or sent: before, the game holds a new game's values.
        if (compareWanted && !game.ChargementEnCours)
        {
            compareWanted = false;
            CompareWithCloud();
        }
    }

    private void WantCompare() => compareWanted = true;

    /// <summary>Takes the farm on offer: this computer's farm goes to a backup file and the offered one is loaded.</summary>
    public void TakeCloud()
    {
        if (Offered is not { } cloud)
        {
            return;
        }

        Offered = null;
        choosing = false;
        KeepAside(game.ExportText(), "this");

        // The game's own import: checked again, written over the save, then the screen loads it in place.
        var replacement = new SaveReplacement(game, game.States.confirmImport, "SAVE_PAST_ERROR_TITLE", "SAVE_PAST_REFUSED_CONTENT",
            "SAVE_IMPORT_CONFIRM_TITLE", "SAVE_IMPORT_CONFIRM_CONTENT");
        if (replacement.Replace(Context, cloud.Document))
        {
            online.Identity.SetSaveVersion(cloud.Version);
            game.ReloadInPlace();
        }
    }

    /// <summary>Keeps this computer's farm: the offered one goes to a backup file and this one goes up on top of it.</summary>
    public void KeepThis()
    {
        if (Offered is not { } cloud)
        {
            return;
        }

        Offered = null;
        choosing = false;
        KeepAside(cloud.Document, cloud.Computer);
        online.Identity.SetSaveVersion(cloud.Version);
        Upload(game.ExportText());
    }

    private void OnAutoSaved(string text)
    {
        if (online.Status != OnlineStatus.SignedIn || !compared || choosing || sinceUpload < UploadSeconds)
        {
            return;
        }

        // The farm without the instant it was written: a save of an unchanged farm is not sent again.
        var farm = Halvex.SaveSerializer.Write(game.BuildDocument(0));
        if (farm != uploadedFarm)
        {
            uploadedFarm = farm;
            Upload(text);
        }
    }

    private void Upload(string text)
    {
        sinceUpload = 0;
        online.QueueUpload(text, OnUploaded);
    }

    private void OnUploaded(OnlineReply reply)
    {
        if (reply.Ok && reply.Body?.TryGetProperty("version", out var version) == true && version.TryGetInt64(out var stored))
        {
            online.Identity.SetSaveVersion(stored);
            return;
        }

        if (reply.Status == 409)
        {
            Offer(reply.Body);
            return;
        }

        uploadedFarm = null;
        Context.Log.Warning("Cloud save not stored (status " + reply.Status.ToString(CultureInfo.InvariantCulture) + (reply.Message is { } m ? ", " + m : string.Empty) + ")");
    }

    /// <summary>Once per account this computer signs in to: another sign-in to the same account is no news about the farm.</summary>
    private void CompareWithCloud()
    {
        if (comparedFor == online.Identity.Secret)
        {
            return;
        }

        comparedFor = online.Identity.Secret;
        compared = false;
        online.Ask((client, secret) => client.LatestSave(secret), reply =>
        {
            compared = reply.Status is 200 or 204;
            var cloud = reply.Status == 200 ? CloudFarm.From(reply.Body, game.SaveLimits) : null;
            if (cloud is not null && cloud.Version > online.Identity.SaveVersion)
            {
                Offer(reply.Body);
            }
            else if (compared)
            {
                // None yet, or in step: what was played since the last upload (a quit comes before the next autosave) goes up.
                Upload(game.ExportText());
            }
        });
    }

    private void Offer(JsonElement? body)
    {
        if (choosing || CloudFarm.From(body, game.SaveLimits) is not { } cloud)
        {
            return;
        }

        choosing = true;
        compared = true;
        Offered = cloud;
        var here = game.BuildDocument(Autre.GameInstant.Now(Context.Clock));
        PopUpManager.Instance(Context)?.ShowConfirmPopup("CLOUD_CHOICE_TITLE", "CLOUD_CHOICE_TEXT", TakeCloud, KeepThis,
            cloud.Computer, Amount(cloud.Save.MoneyPlayer), Level(cloud.Save.PrestigeID), cloud.LastPlayed.ToLocalTime().ToString(Shown, CultureInfo.InvariantCulture),
            ComputerName.OfThisMachine(), Amount(here.MoneyPlayer), Level(here.PrestigeID), Context.Clock.UtcNow.ToLocalTime().ToString(Shown, CultureInfo.InvariantCulture));
    }

    private static string Amount(BigDouble money) => Scenes.FarmHeader.Amount(money);

    private static string Level(int prestige) => prestige.ToString(CultureInfo.InvariantCulture);

    private void KeepAside(string document, string from)
    {
        var name = BackupPrefix + Context.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Tidy(from) + ".json";
        try
        {
            Context.Storage.WriteAllText(name, document);
            Context.Log.Info("The farm not chosen is kept as " + name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("The farm not chosen could not be kept: " + e.Message);
        }
    }

    // A file name from a computer's name: letters and digits only.
    private static string Tidy(string name) => new([.. name.Where(char.IsAsciiLetterOrDigit).Take(20)]);
}
