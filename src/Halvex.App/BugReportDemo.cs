/*
 * Opens the menu's bug-report panel in a loaded scene, then fills in its title and a body of
 * several lines and focuses the body.
 */
using Halvex.Engine.Scenes;
using Halvex.Menu;
using Halvex.Services.Bugs;

namespace Halvex.App;

/// <summary>A developer hook: the bug-report panel with a report typed over several lines, to look at it or take a screenshot.</summary>
internal static class BugReportDemo
{
    public static IReadOnlyList<string> Names { get; } = ["bug-report-lines"];

    public static void Show(Scene scene)
    {
        var root = scene.Root;
        // Inactive objects are searched too, since a closed panel is still in the tree. If either
        // component is missing, the method warns and leaves the scene as it is.
        if (root.GetComponentInChildren<MenuSystem>(includeInactive: true) is not { } menu || root.GetComponentInChildren<BugTracker>(includeInactive: true) is not { } bugs)
        {
            scene.Context.Log.Warning("--demo bug-report-lines: this scene has no bug report.");
            return;
        }

        // Single throws unless exactly one menu item has a toggle whose object carries this name.
        menu.Open(menu.Items.Single(item => item.toggle.Owner.Name == BugReportPanel.ObjectName));
        bugs.titleInput.Text = "The wheel stops on the edge of a sector";
        bugs.bodyInput.Text = "1. Open Rewards, then the wheel.\n2. Spin with a ticket.\n3. The pointer rests on the line between two sectors.\n\nExpected: one sector wins.\nSeen: the text under the wheel names the left one,\nthe picture shows the right one.";
        bugs.bodyInput.Focus();
    }
}
