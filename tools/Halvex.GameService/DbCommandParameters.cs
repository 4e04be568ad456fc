using System.Data.Common;

namespace Halvex.GameService;

/// <summary>Named parameters on a command, the same way for SQLite and PostgreSQL.</summary>
internal static class DbCommandParameters
{
    public static void AddParameter(this DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }
}
