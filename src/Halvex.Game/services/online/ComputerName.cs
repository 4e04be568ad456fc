using System.Text;

namespace Halvex.Services.Online;

/// <summary>The name a cloud save carries of the computer that made it: the machine's, in the characters the board shows.</summary>
public static class ComputerName
{
    public static string OfThisMachine() => Shown(Environment.MachineName);

    public static string Shown(string? machine)
    {
        var kept = new StringBuilder();
        foreach (var c in machine ?? string.Empty)
        {
            if (kept.Length < Core.State.Nickname.MaxLength)
            {
                kept.Append(OnlineName.CanShow(c.ToString()) ? c : '-');
            }
        }

        var name = kept.ToString().Trim();
        return OnlineName.CanShow(name) ? name : "Computer";
    }
}
