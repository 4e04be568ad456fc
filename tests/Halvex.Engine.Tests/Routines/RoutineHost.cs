using System.Collections;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Tests.Routines;

/// <summary>A bare component that tests start routines on.</summary>
internal sealed class RoutineHost : Component
{
    public Routine Run(IEnumerator body) => StartRoutine(body);
}
