/*
 * Carries one bug report from the panel to IssueTrackerClient.BodyOf, whose JSON serves the web
 * request, the log line and the kept file alike.
 */
using System.Text.Json.Serialization;

namespace Halvex.Services.Bugs;

/// <summary>The issue a bug report files: written as the request's JSON body, members in this order.</summary>
public sealed class SendParam
{
    public SendParam()
    {
    }

    /// <summary>
    /// Fills in the "bug" label and the built-in default assignee; an assignee from the settings
    /// has to go through the longer constructor.
    /// </summary>
    public SendParam(string title, string body)
        : this(title, body, ["bug"], BugTrackerSettings.DefaultAssignee)
    {
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later changes to that list would show in the
    /// JSON.
    /// </summary>
    public SendParam(string title, string body, IReadOnlyList<string> labels, string assignee)
    {
        Title = title;
        Body = body;
        Labels = labels;
        Assignee = assignee;
    }

    [JsonPropertyName("title")]
    [JsonPropertyOrder(0)]
    public string Title { get; init; } = string.Empty;

    [JsonPropertyName("body")]
    [JsonPropertyOrder(1)]
    public string Body { get; init; } = string.Empty;

    [JsonPropertyName("assignee")]
    [JsonPropertyOrder(2)]
    public string Assignee { get; init; } = string.Empty;

    [JsonPropertyName("labels")]
    [JsonPropertyOrder(3)]
    public IReadOnlyList<string> Labels { get; init; } = [];
}
