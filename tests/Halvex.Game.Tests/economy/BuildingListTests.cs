/*
 * Checks how lists of owned buildings are rebuilt from saved records and then tied by position to
 * their definitions. Restoring and binding are two steps, in that order: the first brings back the
 * units, the second the definition and the change event.
 */
using Halvex.Buildings;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

/// <summary>The owned-building lists: a save's records restored and bound to the definitions, a run's starting units.</summary>
public class BuildingListTests
{
    /// <summary>
    /// Distinct titles let a failed comparison show which definition was paired.
    /// </summary>
    private static ListValue Definitions(int count) => new() { Value = [.. Enumerable.Range(0, count).Select(i => new BuildingSO { Title = "B" + i })] };

    [Fact]
    public void Restored_buildings_keep_their_units_and_steps_and_once_bound_report_purchases_to_the_shop()
    {
        var definitions = Definitions(3);
        var changed = new ListenerEventSO("eventAddBatiment");
        var owned = new ListBuildingValue("ListBuilding");

        // Two records against three definitions show that Bind leaves the third without a
        // building.
        owned.Restore([new BuildingSave(12, 3), new BuildingSave(0, 0)]);
        Assert.All(owned.Value, building => Assert.Null(building.Batiment));

        owned.Bind(definitions, changed);

        // The shop offers the next building itself; binding does not add one.
        Assert.Equal(2, owned.Value.Count);
        Assert.Equal((12, 3), (owned.Value[0].CurrentLvl, owned.Value[0].CurrentLvlUpgrade));
        Assert.Equal((0, 0), (owned.Value[1].CurrentLvl, owned.Value[1].CurrentLvlUpgrade));
        Assert.Same(definitions.Value[0], owned.Value[0].Batiment);
        Assert.Same(definitions.Value[1], owned.Value[1].Batiment);
        Assert.All(owned.Value, building => Assert.Same(changed, building.ChangeEvent));
    }

    [Fact]
    public void Every_legendary_definition_gets_a_record_the_saved_ones_at_their_units_newer_ones_at_none()
    {
        var definitions = Definitions(3);
        var legendary = new ListBuildingValue("ListLegendaryBuilding");

        legendary.Restore([new BuildingSave(2, 1)]);
        // Unlike Bind, BindAll fills the list up to the definitions, so one record and three
        // definitions give units 2, 0, 0.
        legendary.BindAll(definitions);

        Assert.Equal([2, 0, 0], legendary.Value.Select(building => building.CurrentLvl));
        Assert.Equal(1, legendary.Value[0].CurrentLvlUpgrade);
        Assert.Equal(definitions.Value, legendary.Value.Select(building => building.Batiment));

        // The list is emptied first, so the zeros that follow must come from Start and not from
        // the restored record.
        legendary.Empty();
        legendary.Start(definitions);
        Assert.Equal([0, 0, 0], legendary.Value.Select(building => building.CurrentLvl));
        Assert.Equal(definitions.Value, legendary.Value.Select(building => building.Batiment));
    }

    /// <summary>
    /// The starter units replace those of the first building and are not added: 4 with a starter of
    /// 5 becomes 5. A starter of 0 leaves 4, the second building is untouched, and an empty list
    /// stays empty.
    /// </summary>
    [Theory]
    [InlineData(2, 5, new[] { 5, 7 })]
    [InlineData(2, 0, new[] { 4, 7 })]
    [InlineData(0, 5, new int[0])]
    public void A_run_starts_with_the_starter_units_of_the_first_building_when_there_is_one(int buildings, int units, int[] expected)
    {
        var owned = new ListBuildingValue("ListBuilding");
        foreach (var level in new[] { 4, 7 }.Take(buildings))
        {
            owned.Add(new Building(null, level, null));
        }

        owned.GiveStarter(units);

        Assert.Equal(expected, owned.Value.Select(building => building.CurrentLvl));
    }
}
