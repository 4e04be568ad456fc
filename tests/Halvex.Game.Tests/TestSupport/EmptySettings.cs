/*
 * Answers every settings lookup with null, whatever the key.
 */
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.TestSupport;

public sealed class EmptySettings : ISettings
{
    public string? Get(string key) => null;
}
