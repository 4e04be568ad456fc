/*
 * Checks the extension methods used on lists, integers and scene objects: a product, a clamp and a
 * test for hidden children.
 */
using Halvex;
using Halvex.Engine.Scenes;
using Halvex.ExtensionClass;
using Halvex.SO;

namespace Halvex.Game.Tests.core;

public class ExtensionTests
{
    [Fact]
    public void Multiplie_starts_from_one()
    {
        var bonuses = new List<BigDoubleSO> { new("a", 2), new("b", 3), new("c", BigDouble.Parse("4e300")) };

        // An empty list leaves the starting value 1; the other list gives 2 × 3 × 4e300 = 2.4e301.
        Assert.Equal(BigDouble.One, new List<BigDoubleSO>().Multiplie(b => b.Value));
        Assert.Equal(BigDouble.Parse("2.4e301"), bonuses.Multiplie(b => b.Value));
    }

    [Theory]
    [InlineData(-5, 0, 10, 0)]
    [InlineData(50, 0, 10, 10)]
    [InlineData(7, 0, 10, 7)]
    [InlineData(0, 5, 3, 3)]
    public void Clamp_changes_the_variable_in_place(int value, int min, int max, int expected)
    {
        // The result is not assigned, so the change must reach the variable itself. With min 5
        // above max 3, a 0 ends at 3.
        value.Clamp(min, max);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void Children_shown_state()
    {
        var popups = new SceneObject("popups");
        var first = popups.AddChild("first");
        var second = popups.AddChild("second");
        Assert.True(new SceneObject("empty").NoOneChildIsEnabled());

        first.SetActiveSafe(false);
        Assert.False(popups.NoOneChildIsEnabled());
        second.SetActiveSafe(false);
        // Hiding an already hidden child must leave it hidden.
        second.SetActiveSafe(false);
        Assert.True(popups.NoOneChildIsEnabled());
        first.SetActiveSafe(true);
        Assert.True(first.ActiveSelf);
    }
}
