using Halvex.Engine.Services;

namespace Halvex.Services.Bugs;

/// <summary>
/// Where bug reports go, from the settings: the tracker's address and repository, the assignee, and the
/// access token ("issue.token", or HALVEX_ISSUE_TOKEN), which has no default and is never logged or shown.
/// </summary>
public sealed class BugTrackerSettings
{
    public const string AddressSetting = "issue.address";
    public const string RepositorySetting = "issue.repository";
    public const string AssigneeSetting = "issue.assignee";
    public const string TokenSetting = "issue.token";
    public const string DefaultAddress = "https://api.github.com";
    public const string DefaultRepository = "Tolmerin/Halvex";
    public const string DefaultAssignee = "Tolmerin";

    private BugTrackerSettings(Uri? issues, string assignee, string? token, string? problem)
    {
        IssuesAddress = issues;
        Assignee = assignee;
        Token = token;
        Problem = problem;
    }

    /// <summary>The create-an-issue address, or null when reports cannot be sent.</summary>
    public Uri? IssuesAddress { get; }

    public string Assignee { get; }

    internal string? Token { get; }

    /// <summary>Why reports cannot be sent (for the log), or null when they can.</summary>
    public string? Problem { get; }

    public bool CanSend => IssuesAddress is not null && Token is not null;

    public static BugTrackerSettings From(ISettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var assignee = Value(settings, AssigneeSetting) ?? DefaultAssignee;
        var token = Value(settings, TokenSetting);
        if (token is null)
        {
            return new BugTrackerSettings(null, assignee, null, "no " + TokenSetting + " is set");
        }

        var repository = Value(settings, RepositorySetting) ?? DefaultRepository;
        var parts = repository.Split('/');
        if (parts.Length != 2 || !parts.All(IsNamePart))
        {
            return new BugTrackerSettings(null, assignee, null, RepositorySetting + " is not owner/name");
        }

        var address = WebAddress.ParseService(Value(settings, AddressSetting) ?? DefaultAddress);
        if (address is null)
        {
            return new BugTrackerSettings(null, assignee, null, AddressSetting + " is not an https address");
        }

        var issues = new Uri(address, address.AbsolutePath.TrimEnd('/') + "/repos/" + parts[0] + "/" + parts[1] + "/issues");
        return new BugTrackerSettings(issues, assignee, token, null);
    }

    private static string? Value(ISettings settings, string key) =>
        settings.Get(key) is { } value && !string.IsNullOrWhiteSpace(value) ? value.Trim() : null;

    // Owner and repository names go into the path as they are: letters, digits, '-', '_' and '.' only.
    private static bool IsNamePart(string part) =>
        part.Length > 0 && part != "." && part != ".." && part.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
}
