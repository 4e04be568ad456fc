/*
 * Creates the state objects and fills the registry against which other loaders resolve names, so
 * it must run before them. Reading takes two passes: the first creates and registers each object
 * in document order, the second fills the ListBigDouble objects by looking up their members.
 * Create turns a type name from the data into an object, and the Types table turns a class back
 * into that name for messages. A new state type therefore needs an entry in both.
 */
using Halvex.SO;

namespace Halvex.Content;

/// <summary>
/// Reads StateObjects.json: every state object with its name, type, authored start value and, for
/// amounts, whether it holds whole numbers only. Lists of amounts name their members.
/// </summary>
public static class StateObjectLoader
{
    public const string FileName = "StateObjects.json";

    /// <summary>
    /// The names must match the cases in Create, whose error for an unknown type lists them. A type
    /// present only in Create would still load, but messages would call it by its C# class name.
    /// </summary>
    private static readonly (string Name, Type Type)[] Types =
    [
        ("BigDouble", typeof(BigDoubleSO)),
        ("Int", typeof(IntValueSO)),
        ("Bool", typeof(BoolValueSO)),
        ("Double", typeof(DoubleValue)),
        ("Float", typeof(FloatValueSO)),
        ("Battery", typeof(BatterySO)),
        ("ListBigDouble", typeof(ListBigDoubleSO)),
        ("ListenerEvent", typeof(ListenerEventSO)),
        ("ListBuilding", typeof(ListBuildingValue)),
        ("ListUpgrade", typeof(ListUpgradeValue)),
        ("BonusActifs", typeof(BonusActifsSO)),
        ("ListBool", typeof(ListBoolSO)),
        ("String", typeof(StringValue)),
        ("ListString", typeof(ListStringValueSO)),
        ("ListLegendaryUpgrade", typeof(ListLegendaryUpgradeValue)),
        ("BonusInventaire", typeof(BonusInventaireSO)),
        ("ListQuest", typeof(ListQuestValue)),
        ("ListRechargeableBonus", typeof(RechargeableBonusValue)),
        ("ListChrismasDay", typeof(ListChrismasDaySO)),
    ];

    /// <summary>
    /// Gives the name an author would write in the data, so typeof(BigDoubleSO) gives "BigDouble".
    /// StateReference and StateRegistry use it to word their type errors.
    /// </summary>
    public static string TypeName(Type type)
    {
        foreach (var (name, t) in Types)
        {
            if (t == type)
            {
                return name;
            }
        }

        // A class outside the table, such as a base class, still gets a readable name instead of
        // an exception.
        return type.Name;
    }

    public static StateRegistry Read(ContentEntry document)
    {
        var entries = document.Array("stateObjects", static (i, e) => $"state object {i} (\"{e.String("name", "?")}\")");
        var registry = new StateRegistry();
        var lists = new List<(ContentEntry Entry, ListBigDoubleSO List)>();
        foreach (var entry in entries)
        {
            var state = Create(entry);
            // Add throws on a repeated name, so each lookup in the second pass has only one
            // possible answer.
            registry.Add(state);
            // Only this list type takes members from the data. Its entry is kept beside it because
            // the items field is read, and its errors reported, in the second pass.
            if (state is ListBigDoubleSO list)
            {
                lists.Add((entry, list));
            }
        }

        // Members may be listed after their list, so they are bound once every object exists.
        foreach (var (entry, list) in lists)
        {
            foreach (var member in entry.Strings("items"))
            {
                // The list receives the registered object, in the order the items are written. An
                // amount may belong to several lists, as nothing here ties it to one.
                list.Value.Add(registry.TryGet(member) switch
                {
                    null => throw entry.Error("items", $"names the unknown state object \"{member}\""),
                    BigDoubleSO amount => amount,
                    _ => throw entry.Error("items", $"\"{member}\" is not a BigDouble state object"),
                });
            }
        }

        return registry;
    }

    /// <summary>
    /// Numbers and booleans must give a value. isInt defaults to false, isLocked to true, and a
    /// String may leave its value out. The types built from a name alone have no other field read
    /// here.
    /// </summary>
    private static ScriptableState Create(ContentEntry entry)
    {
        var name = entry.String("name");
        var type = entry.String("type");
        // Matching is case-sensitive, so "bigdouble" reaches the last arm and throws. Float and
        // Battery values are read as doubles and then narrowed to float, which can lose digits.
        return type switch
        {
            "BigDouble" => new BigDoubleSO(name, entry.Big("value"), entry.Bool("isInt", false)),
            "Int" => new IntValueSO(name, entry.Int("value")),
            "Bool" => new BoolValueSO(name, entry.Bool("value")),
            "Double" => new DoubleValue(name, entry.Double("value")),
            "Float" => new FloatValueSO(name, (float)entry.Double("value")),
            "Battery" => new BatterySO(name, (float)entry.Double("value"), entry.Bool("isLocked", true)),
            "ListBigDouble" => new ListBigDoubleSO(name),
            "ListenerEvent" => new ListenerEventSO(name),
            "ListBuilding" => new ListBuildingValue(name),
            "ListUpgrade" => new ListUpgradeValue(name),
            "BonusActifs" => new BonusActifsSO(name),
            "ListBool" => new ListBoolSO(name),
            "String" => new StringValue(name, entry.String("value", string.Empty)),
            "ListString" => new ListStringValueSO(name),
            "ListLegendaryUpgrade" => new ListLegendaryUpgradeValue(name),
            "BonusInventaire" => new BonusInventaireSO(name),
            "ListQuest" => new ListQuestValue(name),
            "ListRechargeableBonus" => new RechargeableBonusValue(name),
            "ListChrismasDay" => new ListChrismasDaySO(name),
            _ => throw entry.Error("type", $"\"{type}\" is not one of {string.Join(", ", Types.Select(t => t.Name))}"),
        };
    }
}
