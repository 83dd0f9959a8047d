/*
 * Spoils one area row of the house table per case and checks that HouseRules reports it, at row 1
 * for faults in levelling and at row 0 for the decorations that the first area starts with. The
 * expected text runs on into the message, so rewording a rule's message can fail these tests as
 * well as moving the fault to another field.
 */
namespace Quarn.Tools.Tests;

// An area that play cannot level up, or whose dialog would spend what it does not show, must be caught before it ships.
public sealed partial class ContentCheckTests
{
    /// <summary>
    /// A raised MaxLevel is reported at TriggerCondition, because the lists that go with the levels
    /// were not lengthened with it.
    /// </summary>
    [Theory]
    [InlineData("{ MaxLevel: 4 }", "TriggerCondition: must list")]
    [InlineData("{ TriggerCondition: [[[17, 0, 10]], [], []] }", "TriggerCondition: must list")]
    [InlineData("{ TriggerCondition: [[[7, 131000000, 0]], [], []] }", "TriggerCondition: must list")]
    [InlineData("{ UpLvCondition: [[[5, 0, 200], [2, 0, 10]], [], []] }", "UpLvCondition: must list")]
    [InlineData("{ UpLvCondition: [[[6, 0, 200]], [], []] }", "UpLvCondition: must list")]
    [InlineData("{ UpLvReward: [[], [[13, 0, 5]], [[13, 0, 5]]] }", "UpLvReward: must list")]
    [InlineData("{ UpLvReward: [[[17, 0, 5]], [[13, 0, 5]], [[13, 0, 5]]] }", "UpLvReward: must list")]
    [InlineData("{ UpLvReward: [[[13, 0, 0]], [[13, 0, 5]], [[13, 0, 5]]] }", "UpLvReward: must list")]
    [InlineData("{ UnlockAreaNeedLevel: 0 }", "UnlockAreaNeedLevel: must be 1 or more")]
    [InlineData("{ RoleIDs: [131000000] }", "RoleIDs: must name roles")]
    public void An_area_that_play_cannot_level_up_is_named(string fields, string field)
    {
        Change("ElvesHouse", 1, fields);

        AssertFoundBy(HouseRules, $"JsonDatas/TableElvesHouse.json: row 1, field {field}");
    }

    [Fact]
    public void The_first_area_must_start_with_the_tutorials_decoration()
    {
        // The same three decorations would do in another order; here 5 comes first, and order
        // alone must be enough for a finding.
        Change("ElvesHouse", 0, "{ DecorationIDs: [5, 4, 6] }");

        AssertFoundBy(HouseRules, "JsonDatas/TableElvesHouse.json: row 0: the game needs this to be the first area");
    }
}
