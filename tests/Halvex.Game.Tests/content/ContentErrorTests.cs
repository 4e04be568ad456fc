/*
 * Damages the authored content files one edit at a time and checks that loading stops with an
 * error that leads to the mistake. A row of Errors names a file, a function that changes its text,
 * and the entry and field the error must report. The theory hands file and function to
 * AuthoredContent.LoadChanged and compares the parts of the ContentException, then the shape of
 * its message. The last test loads the content unchanged and asks for state objects by a wrong
 * name and as a wrong type.
 */
using System.Text.RegularExpressions;
using Halvex.Content;

namespace Halvex.Game.Tests.content;

/// <summary>
/// The rows quote the authored files literally, spaces and line breaks included, and expect entries
/// at fixed positions. Rewording, reordering or renaming an entry in those files therefore means
/// updating the rows that mention it, even when the content stays valid.
/// </summary>
public class ContentErrorTests
{
    /// <summary>
    /// Changes the first match and leaves later ones alone, which is how a row picks its entry: the
    /// first "pourcentageValue": 0.15 belongs to building 0. The quoted text must be long enough to
    /// be the right match; the shop row keeps the closing brace in "units": 1 } so that a value
    /// such as 10 cannot match. An empty replacement removes the text, as in the missing field row.
    /// </summary>
    private static string ReplaceFirst(string text, string from, string to)
    {
        // Ordinal compares character by character, so the culture of the machine running the tests
        // has no influence.
        var at = text.IndexOf(from, StringComparison.Ordinal);
        // IndexOf gives −1 when the quoted text is gone, and the slice below would then fail with
        // a range error that says nothing about the cause. This names the text that the row still
        // expects.
        Assert.True(at >= 0, "the authored file no longer holds: " + from);
        // Joins what stands before the match, the replacement, and what follows the match. For
        // "a:1,b" with "1" replaced by "0", the match is at 2, so "a:" + "0" + ",b" gives "a:0,b".
        return text[..at] + to + text[(at + from.Length)..];
    }

    /// <summary>
    /// Columns: label, file, change, start of the expected entry, expected field. A change that
    /// returns null stands for a missing file. Entries count from 0 and carry their name where they
    /// have one; "(document)" marks an error of the file as a whole. The reported field can differ
    /// from the edited one: a shared recharge timer is reported under currentTime, and negative
    /// units in raz under building. Where two list entries clash, as with a bonus name used twice,
    /// the later one is reported.
    /// </summary>
    public static TheoryData<string, string, Func<string, string?>, string, string> Errors => new()
    {
        { "missing field", "Buildings.json", t => ReplaceFirst(t, "\"rendementValue\": 0.5,", ""), "building 0 (\"BUILDING_USB_STICK_TITLE\")", "rendementValue" },
        { "growth of 0", "Buildings.json", t => ReplaceFirst(t, "\"pourcentageValue\": 0.15", "\"pourcentageValue\": 0"), "building 0 (\"BUILDING_USB_STICK_TITLE\")", "pourcentageValue" },
        { "unknown icon", "Buildings.json", t => ReplaceFirst(t, "\"logo\": \"old_laptop\"", "\"logo\": \"old_laptp\""), "building 1 (\"BUILDING_OLD_LAPTOP_TITLE\")", "logo" },
        { "no end marker", "Buildings.json", t => ReplaceFirst(t, ",\n        { \"end\": true }", ""), "building 0 (\"BUILDING_USB_STICK_TITLE\")", "upgrades" },
        { "end marker not last", "Buildings.json", t => ReplaceFirst(t, "{ \"price\": 750, ", "{ \"end\": true, \"price\": 750, "), "building 0 (\"BUILDING_USB_STICK_TITLE\") / upgrades[1]", "end" },
        { "text where a number goes", "Buildings.json", t => ReplaceFirst(t, "\"basePrice\": 320,", "\"basePrice\": \"cheap\","), "building 1 (\"BUILDING_OLD_LAPTOP_TITLE\")", "basePrice" },
        { "unknown state object in a list", "StateObjects.json", t => ReplaceFirst(t, "\"items\": [\"bonusRendementUpgrade\"", "\"items\": [\"bonusRendementUpgrad\""), "state object 29 (\"ListBonusRendement\")", "items" },
        { "unknown state-object type", "StateObjects.json", t => ReplaceFirst(t, "\"name\": \"nbrRAZ\", \"type\": \"Int\"", "\"name\": \"nbrRAZ\", \"type\": \"Integer\""), "state object 25 (\"nbrRAZ\")", "type" },
        { "state object listed twice", "StateObjects.json", t => ReplaceFirst(t, "\"name\": \"rendement\",", "\"name\": \"moneyPlayer\","), "state object \"moneyPlayer\"", "name" },
        { "malformed JSON", "Prestiges.json", t => t[..(t.Length / 2)], "line ", "(json)" },
        { "missing file", "ParametreGame.json", _ => null, "(file)", "(file)" },
        { "prestige level of a new game outside the list", "ParametreGame.json", t => ReplaceFirst(t, "\"prestigeID\": 0", "\"prestigeID\": 10"), "(document)", "prestigeID" },
        { "missing game parameter", "ParametreGame.json", t => ReplaceFirst(t, "\"nbrBattery\": 2,", ""), "(document)", "nbrBattery" },
        { "unknown upgrade target", "Upgrades.json", t => ReplaceFirst(t, "\"target\": \"bonusRendementUpgrade\"", "\"target\": \"bonusRendement\""), "upgrades[0] (\"UPGRADE_THERMAL_PASTE_TITLE\")", "target" },
        { "upgrade target of the wrong type", "Upgrades.json", t => ReplaceFirst(t, "\"target\": \"bonusRendementUpgrade\"", "\"target\": \"nbrUpgradeBuy\""), "upgrades[0] (\"UPGRADE_THERMAL_PASTE_TITLE\")", "target" },
        { "unknown upgrade kind", "Upgrades.json", t => ReplaceFirst(t, "\"type\": \"Percentage\"", "\"type\": \"Percent\""), "upgrades[0] (\"UPGRADE_THERMAL_PASTE_TITLE\")", "type" },
        { "price list without its placeholder", "Upgrades.json", t => ReplaceFirst(t, "\"formulePrix\": \"One\"", "\"listPrice\": [10, 20], \"formulePrix\": \"One\""), "upgrades[0] (\"UPGRADE_THERMAL_PASTE_TITLE\")", "listPrice" },
        { "special upgrade on an ordinary target", "Upgrades.json", t => ReplaceFirst(t, "\"target\": \"bonusRendementUpgrade_spe\"", "\"target\": \"bonusRendementUpgrade\""), "(document)", "upgrades_spe" },
        { "critical chance beyond 1", "CriticalStrikes.json", t => ReplaceFirst(t, "\"chance\": 0.001", "\"chance\": 1.5"), "critical strike 0", "chance" },
        { "multiplier of no unit", "Shop.json", t => ReplaceFirst(t, "\"units\": 1 }", "\"units\": 0 }"), "multiplicator 0", "units" },
        { "battery slot that is not a battery", "Batteries.json", t => ReplaceFirst(t, "\"battery5\"", "\"moneyPlayer\""), "(document)", "slots" },
        { "fewer battery prices than slots", "Batteries.json", t => ReplaceFirst(t, ", 12000000000]", "]"), "(document)", "prices" },
        { "negative battery price", "Batteries.json", t => ReplaceFirst(t, "2500,", "-2500,"), "(document)", "prices" },
        { "RAZ condition missing", "Prestiges.json", t => ReplaceFirst(t, "\"raz\":", "\"razz\":"), "(document)", "raz" },
        { "negative RAZ condition", "Prestiges.json", t => ReplaceFirst(t, "\"units\": 10", "\"units\": -1"), "(document) / raz", "building" },
        { "achievement nothing unlocks", "Achievements.json", t => ReplaceFirst(t, ", \"counter\": \"nbrBatimentAcheter\", \"atLeast\": 1}", "}"), "achievement 6 (\"achievement_easy\")", "counter" },
        { "achievement counter unknown", "Achievements.json", t => ReplaceFirst(t, "\"counter\": \"nbrClick\"", "\"counter\": \"nbrClicks\""), "achievement 2 (\"achievement_first_coin\")", "counter" },
        { "achievement counter not a number", "Achievements.json", t => ReplaceFirst(t, "\"counter\": \"nbrClick\"", "\"counter\": \"IdleMode\""), "achievement 2 (\"achievement_first_coin\")", "counter" },
        { "achievement listed twice", "Achievements.json", t => ReplaceFirst(t, "\"achievement_clicks_100\"", "\"achievement_first_coin\""), "achievement 3 (\"achievement_first_coin\")", "id" },
        { "bonus that never runs", "Bonuses.json", t => ReplaceFirst(t, "\"duration\": 900", "\"duration\": 0"), "bonus 0 (\"overclock_x2\")", "duration" },
        { "bonus name used twice", "Bonuses.json", t => ReplaceFirst(t, "\"name\": \"turbo_x3\"", "\"name\": \"overclock_x2\""), "bonus 1 (\"overclock_x2\")", "name" },
        { "unknown bonus kind", "Bonuses.json", t => ReplaceFirst(t, "\"type\": \"Bonus_multiplicateurs\"", "\"type\": \"Multiplier\""), "bonus 0 (\"overclock_x2\")", "type" },
        { "stack limit of 0", "Bonuses.json", t => ReplaceFirst(t, "\"nbrStack\": 2", "\"nbrStack\": 0"), "bonus 0 (\"overclock_x2\")", "nbrStack" },
        { "shop entry of an unknown bonus", "Bonuses.json", t => ReplaceFirst(t, "\"bonus\": \"turbo_x3\"", "\"bonus\": \"turbo_x4\""), "shop entry 1", "bonus" },
        { "unknown shop entry kind", "Bonuses.json", t => ReplaceFirst(t, "\"kind\": \"tickets\"", "\"kind\": \"ticket\""), "shop entry 3", "kind" },
        { "shop entry crediting a balance without a purse", "Bonuses.json", t => ReplaceFirst(t, "\"valueTarget\": \"nbrTciket\"", "\"valueTarget\": \"rendement\""), "shop entry 3", "valueTarget" },
        { "negative price", "Bonuses.json", t => ReplaceFirst(t, "\"price\": 15,", "\"price\": -15,"), "shop entry 3", "price" },
        { "rechargeable bonus without recharge", "RechargeableBonuses.json", t => ReplaceFirst(t, "\"rechargeDuration\": 300", "\"rechargeDuration\": 0"), "rechargeable bonus 0", "rechargeDuration" },
        { "rechargeable timers shared", "RechargeableBonuses.json", t => ReplaceFirst(t, "\"recharge\": \"rechargeAutoClickRecharge\"", "\"recharge\": \"rechargeCoolingRecharge\""), "rechargeable bonus 1", "currentTime" },
        { "rechargeable effect of the wrong type", "RechargeableBonuses.json", t => ReplaceFirst(t, "\"effect\": \"bonusAntiChauffeClickSO\"", "\"effect\": \"rendement\""), "rechargeable bonus 0", "effect" },
        { "quest of an unknown counter", "Quests.json", t => ReplaceFirst(t, "\"counter\": \"QueteClicks\"", "\"counter\": \"QueteClick\""), "quest 0 (\"QUEST_CLICKS\")", "counter" },
        { "quest without steps", "Quests.json", t => ReplaceFirst(t, "\"steps\": [\n        {\n          \"target\": 5,", "\"steps\": [], \"x\": [\n        {\n          \"target\": 5,"), "quest 2 (\"QUEST_UPGRADES\")", "steps" },
        { "quest step of no target", "Quests.json", t => ReplaceFirst(t, "\"target\": 100,", "\"target\": 0,"), "quest 0 (\"QUEST_CLICKS\") / steps[0]", "target" },
        { "quest fed by no number", "Quests.json", t => ReplaceFirst(t, "\"from\": \"nbrClick\"", "\"from\": \"IdleMode\""), "feed 0", "from" },
        { "calendar day outside December", "Seasons.json", t => ReplaceFirst(t, "\"day\": 1,", "\"day\": 32,"), "calendar tile 0", "day" },
        { "calendar reward of no kind", "Seasons.json", t => ReplaceFirst(t, "\"kind\": 2,", "\"kind\": 7,"), "calendar tile 6", "kind" },
        { "event day that never exists", "Seasons.json", t => ReplaceFirst(t, "\"begin\": \"12-01\"", "\"begin\": \"02-30\""), "event 0 (\"advent\")", "begin" },
        { "theme colour that is no colour", "Seasons.json", t => ReplaceFirst(t, "\"background\": \"#0C1524\"", "\"background\": \"blue\""), "theme 0 (\"Winter holidays\")", "background" },
        { "legendary upgrade on an ordinary target", "Legendary.json", t => ReplaceFirst(t, "\"target\": \"bonusRendementLegendary\"", "\"target\": \"bonusRendementUpgrade\""), "legendary upgrade 0 (\"LEGENDARY_QUANTUM_TUNING_TITLE\")", "target" },
        { "limited legendary upgrade without a highest level", "Legendary.json", t => ReplaceFirst(t, "\"nbrLevel\": 5", "\"nbrLevel\": 0"), "legendary upgrade 1 (\"LEGENDARY_ETERNAL_CELLS_TITLE\")", "nbrLevel" },
        { "unknown legendary record class", "Legendary.json", t => ReplaceFirst(t, "\"typeClass\": \"LegendaryUpgrade\"", "\"typeClass\": \"Legendary\""), "legendary upgrade 0 (\"LEGENDARY_QUANTUM_TUNING_TITLE\")", "typeClass" },
        { "legendary building of no growth", "Legendary.json", t => ReplaceFirst(t, "\"pourcentageValue\": 0.2", "\"pourcentageValue\": 0"), "legendary building 0 (\"LEGENDARY_GENESIS_VAULT_TITLE\")", "pourcentageValue" },
        { "tutorial page of an unknown picture", "Tutorial.json", t => ReplaceFirst(t, "\"image\": \"bitcoin\"", "\"image\": \"bitcion\""), "chapter 0 (\"TUTO_CH_MINING\") / pages[0]", "image" },
        { "tutorial chapter without pages", "Tutorial.json", t => ReplaceFirst(t, "\"pages\": [", "\"pages\": [], \"x\": ["), "chapter 0 (\"TUTO_CH_MINING\")", "pages" },
        { "title fade of no time", "TitleIntro.json", t => ReplaceFirst(t, "\"timeTransition\": 1.0", "\"timeTransition\": 0"), "(document)", "timeTransition" },
        { "title slide of negative time", "TitleIntro.json", t => ReplaceFirst(t, "\"timeDeplacement\": 0.35", "\"timeDeplacement\": -1"), "(document)", "timeDeplacement" },
        { "title host of two words", "TitleIntro.json", t => ReplaceFirst(t, "\"host\": \"farm-07.halvex.lan\"", "\"host\": \"farm 07\""), "(document)", "host" },
        { "title line of no colour", "TitleIntro.json", t => ReplaceFirst(t, "\"color\": \"#8B98A9\"", "\"color\": \"grey\""), "line 0 (\"TITLE_INTRO_KEY\")", "color" },
        { "title line waiting forever", "TitleIntro.json", t => ReplaceFirst(t, "\"wait\": 0.5", "\"wait\": 1e9"), "line 0 (\"TITLE_INTRO_KEY\")", "wait" },
        { "rechargeable bonus of no building", "RechargeableBonuses.json", t => ReplaceFirst(t, "\"posBatiment\": 0", "\"posBatiment\": -1"), "rechargeable bonus 0", "posBatiment" },
        { "credits heading of no colour", "Credits.json", t => ReplaceFirst(t, "\"color\": \"#39FF88\"", "\"color\": \"green\""), "category 0 (CREDITS_DESIGN)", "color" },
        { "credits heading without names", "Credits.json", t => ReplaceFirst(t, "\"names\": [\"Bastien Ferro\"]", "\"names\": []"), "category 4 (CREDITS_SOUND)", "names" },
    };

    /// <summary>
    /// The label takes no part in the load; it identifies the case when an assert fails. A new
    /// content rule needs a row here with an edit that breaks that rule alone, since a second
    /// mistake in the same edit could be the one reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(Errors))]
    public void A_content_error_names_the_file_the_entry_and_the_field(string because, string file, Func<string, string?> change, string entry, string field)
    {
        // Throws accepts this exact exception type, so a parser or index exception that escapes
        // the loader fails the case, and so does a load that succeeds. Malformed JSON and a
        // missing file must therefore arrive as a ContentException too.
        var error = Assert.Throws<ContentException>(() => AuthoredContent.LoadChanged(file, change));

        // The three parts are checked one by one, so a failure tells which of them is wrong, and
        // the message shows the label with the full error text.
        Assert.True(error.File == file, because + ": " + error.Message);
        // Compares the beginning only: for malformed JSON the row gives "line ", which leaves the
        // line number open, so the file can grow without breaking the case.
        Assert.True(error.Entry.StartsWith(entry, StringComparison.Ordinal), because + ": " + error.Message);
        // The field must match exactly. "(json)" and "(file)" take its place when the text cannot
        // be parsed or the file is missing, as there is no field to name.
        Assert.True(error.Field == field, because + ": " + error.Message);
        // The message must repeat the parts in a fixed order and end with a reason, for example:
        // Buildings.json: building 0 ("BUILDING_USB_STICK_TITLE"): field 'pourcentageValue': and
        // then some text. The wording of the reason is left free. Escaping is needed because file
        // names contain a dot and some fields parentheses, which a pattern would read as its own
        // signs.
        Assert.Matches(new Regex("^" + Regex.Escape(file) + ": .+: field '" + Regex.Escape(field) + "': .+"), error.Message);
    }

    [Fact]
    public void Asking_for_a_state_object_the_data_lacks_names_it()
    {
        // Loaded without a change, so both errors below come from the request and not from reading
        // the files.
        var states = AuthoredContent.Load().States;

        // The name lacks a letter, so no such object exists. The lookup must throw instead of
        // returning null, which would surface much later in code that uses the balance.
        var error = Assert.Throws<ContentException>(() => states.BigDouble("moneyPlayr"));
        // Here the object exists but is a BigDouble, so asking for an Int must fail on the type
        // and not on the name.
        var wrongType = Assert.Throws<ContentException>(() => states.Int("moneyPlayer"));

        // The full text is fixed here, unlike in the theory above. An unknown name is reported on
        // the field 'name', with the type the game asked for in parentheses.
        Assert.Equal("StateObjects.json: state object \"moneyPlayr\": field 'name': is unknown; the game needs it (BigDoubleSO)", error.Message);
        // A wrong type is reported on the field 'type', with the requested type first and the one
        // in the data second.
        Assert.Equal("StateObjects.json: state object \"moneyPlayer\": field 'type': must be Int, found BigDouble", wrongType.Message);
    }
}
