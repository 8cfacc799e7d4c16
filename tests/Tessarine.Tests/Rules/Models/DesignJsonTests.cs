/*
 * Pins down how DesignJson.Read turns design text into the shared models and what it refuses with
 * a JsonException. The texts are written inline, so no engine or content folder is needed. Boost
 * entries are the special case: a $type tag made of a type name and an assembly name picks the
 * class, and an entry without a tag becomes a plain SharedTimedBoost.
 */
using System.Text.Json;
using Tessarine.Models.Json;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.TimedBoosts;

namespace Tessarine.Tests.Rules.Models;

public sealed class DesignJsonTests
{
    /// <summary>
    /// It has to be a constant, because an InlineData attribute below builds its text from it.
    /// </summary>
    private const string BOOSTS = "Tessarine.Models.Shared.TimedBoosts";

    [Fact]
    public void Members_may_be_missing_unknown_or_in_another_case_and_enums_may_be_names_or_numbers()
    {
        var world = DesignJson.Read<SharedWorld>("""{"generators": [{"baseCOOLDOWNseconds": 2.5, "Colour": [1]}]}""");
        var crew = DesignJson.Read<SharedManagers>("""{"Managers": [{"Rarity": 20}, {"Rarity": "Legendary"}]}""");

        Assert.Equal(2.5f, world.Generators[0].BaseCooldownSeconds);
        // BuildCost is not in the text, and a missing list is read as empty, not null.
        Assert.Empty(world.Generators[0].BuildCost);
        Assert.Equal([SharedManagerRarity.Rare, SharedManagerRarity.Legendary], crew.Managers.Select(manager => manager.Rarity));
    }

    [Fact]
    public void A_manager_is_found_by_its_id_first_in_the_list_and_in_a_list_put_in_place_of_the_first()
    {
        var crew = DesignJson.Read<SharedManagers>("""
            {"Managers": [{"Id": "rat", "Sprite": "first"}, {"Id": "owl"}, {"Id": "rat", "Sprite": "second"}]}
            """);
        Assert.Equal(
            ("first", "owl", null), (crew.FindManager("rat")?.Sprite, crew.FindManager("owl")?.Id, crew.FindManager("bat")));

        // Lookups have been made by now, so an index kept from the old list would still find rat
        // and miss bat.
        crew.Managers = [new() { Id = "bat" }, crew.Managers[1]];
        Assert.Equal((null, "owl", "bat"), (crew.FindManager("rat"), crew.FindManager("owl")?.Id, crew.FindManager("bat")?.Id));
    }

    [Fact]
    public void A_boost_is_the_kind_that_its_tag_names()
    {
        // With three dollar signs a value needs three braces, which leaves the double braces that
        // close the JSON entries as plain text. The second tag has no space after its comma and
        // must be read all the same.
        var boosts = DesignJson.Read<SharedTimedBoosts>($$$"""
            {"TimedBoosts": [
              {"$type": "{{{BOOSTS}}}.SharedSingleRewardTimedBoost, Tessarine", "Reward": {"Id": "hard", "Amount": 7}},
              {"$type": "{{{BOOSTS}}}.SharedRewardMultiplierTimedBoost,Tessarine", "LengthHours": 2},
              {"$type": "{{{BOOSTS}}}.SharedMultiplyCurrencyTimedBoost, Tessarine", "CurrencyId": "soft"},
              {"Id": "plain", "Reward": {"Id": "hard", "Amount": 7}}
            ]}
            """).TimedBoosts;

        Assert.Equal(7, Assert.IsType<SharedSingleRewardTimedBoost>(boosts[0]).Reward.Amount);
        Assert.Equal(2, Assert.IsType<SharedRewardMultiplierTimedBoost>(boosts[1]).LengthHours);
        Assert.Equal("soft", Assert.IsType<SharedMultiplyCurrencyTimedBoost>(boosts[2]).CurrencyId);
        Assert.Equal("plain", Assert.IsType<SharedTimedBoost>(boosts[3]).Id);
    }

    /// <summary>
    /// A null text, list or entry is refused rather than handed on as null. The last two rows name
    /// a type that is no boost, and a boost type from another assembly.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"TimedBoosts": null}""")]
    [InlineData("""{"TimedBoosts": [null]}""")]
    [InlineData("""{"TimedBoosts": [{"$type": "Tessarine.Models.User, Tessarine"}]}""")]
    [InlineData($$"""{"TimedBoosts": [{"$type": "{{BOOSTS}}.SharedTimedBoost, Elsewhere"}]}""")]
    public void An_empty_text_or_a_foreign_tag_is_unreadable(string json) =>
        Assert.Throws<JsonException>(() => DesignJson.Read<SharedTimedBoosts>(json));
}
