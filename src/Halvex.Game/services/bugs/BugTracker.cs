/*
 * Turns the two inputs into an issue and either sends it or writes it to storage. A click on the
 * button runs SendIssue, which validates, builds the SendParam and picks the path by CanSend.
 * Sending runs as a routine over several frames, while keeping a file finishes within the call. On
 * both paths the inputs are cleared only after success, so a failed report can be tried again
 * without retyping.
 */
using System.Collections;
using System.Globalization;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Services.Bugs;

/// <summary>
/// The bug-report panel's logic: checks both inputs, files the issue with the tracker and tells the player
/// how it went. With no access token set, reports are kept as files in the data folder instead, for the
/// player to attach by hand.
/// </summary>
public sealed class BugTracker : Component
{
    public required Button send_button { get; init; }
    public required TextInput titleInput { get; init; }
    public required TextInput bodyInput { get; init; }
    public required BugTrackerSettings settings { get; init; }
    public required IssueTrackerClient client { get; init; }

    private Routine? sending;

    /// <summary>
    /// False before the first send and again once the routine has ended; the finished routine stays
    /// in the field.
    /// </summary>
    public bool IsSending => sending is { IsDone: false };

    public bool VerifInput() => titleInput.Text.Length > 0 && bodyInput.Text.Length > 0;

    public void CleanInput()
    {
        titleInput.Text = string.Empty;
        bodyInput.Text = string.Empty;
    }

    public void SendIssue()
    {
        // Clicks during a send are dropped, so one report is not filed twice.
        if (IsSending)
        {
            return;
        }

        if (!VerifInput())
        {
            PopUpManager.Instance(Context)?.ShowInfoPopup("BUG_TRACKER_INPUT_NOT_OK", "BUG_TRACKER_INPUT_CANT_EMPTY", state: InfoState.Error);
            return;
        }

        var issue = new SendParam(titleInput.Text, bodyInput.Text, ["bug"], settings.Assignee);
        Context.Log.Info(IssueTrackerClient.BodyOf(issue));
        if (settings.CanSend)
        {
            sending = StartRoutine(Send(issue));
        }
        else
        {
            KeepAsFile(issue);
        }
    }

    protected override void Start() => send_button.Clicked += SendIssue;

    private IEnumerator Send(SendParam issue)
    {
        var popups = PopUpManager.Instance(Context);
        // The empty default lets close be called below even when there is no popup manager to
        // replace it.
        Action close = static () => { };
        popups?.ShowWaittingPopup("PLEASE_WAIT_SEND_ISSUE", "PLEASE_WAIT_SEND_WORKING_ISSUE", out close);
        var answer = client.SendAsync(settings, issue);
        // Waits by giving up one frame at a time, so the game keeps running during the request.
        while (!answer.IsCompleted)
        {
            yield return null;
        }

        // Closed before the result is read, so the waiting popup is gone before any outcome popup
        // opens.
        close();
        var result = answer.Result;
        Context.Log.Info("Bug report answer: " + result.Status.ToString(CultureInfo.InvariantCulture));
        if (result.IsCreated)
        {
            popups?.ShowInfoPopup("SEND_ISSUE_ALL_RIGHT", "ISSUE_SEND", state: InfoState.Ok);
            CleanInput();
        }
        else
        {
            Context.Log.Warning("Bug report not sent: " + result.Error);
            popups?.ShowInfoPopup("SEND_ISSUE_NO_RIGHT", "ISSUE_NOT_SEND", null, InfoState.Error, result.Status.ToString(CultureInfo.InvariantCulture), result.Error);
        }
    }

    private void KeepAsFile(SendParam issue)
    {
        var popups = PopUpManager.Instance(Context);
        // The invariant culture keeps the digits and calendar of the name the same whatever the
        // player's locale.
        var name = "bug-report-" + Context.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".json";
        try
        {
            Context.Storage.WriteAllText(name, IssueTrackerClient.BodyOf(issue));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Warning("Bug report could not be kept: " + e.Message);
            popups?.ShowInfoPopup("BUG_REPORT_NOT_KEPT_TITLE", "BUG_REPORT_NOT_KEPT", null, InfoState.Error, e.Message);
            // Leaves before CleanInput, so the text stays in the fields.
            return;
        }

        popups?.ShowInfoPopup("BUG_REPORT_KEPT_TITLE", "BUG_REPORT_KEPT", null, InfoState.Ok, Path.Combine(Context.Storage.Path, name));
        CleanInput();
    }
}
