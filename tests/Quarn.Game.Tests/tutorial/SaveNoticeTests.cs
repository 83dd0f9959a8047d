/*
 * Blocks a save by putting a folder at the draft's path, then checks that the player is told of it
 * after following the guide.
 */
namespace Quarn.Game.Tests;

public sealed class SaveNoticeTests : TutorialTest
{
    [Fact]
    public void A_save_that_fails_during_the_first_steps_is_told_once_the_guide_lets_go()
    {
        using Player player = Newcomer();
        // Writes out what is pending first, so only the later save meets the obstacle.
        Preferences.Flush();
        Directory.CreateDirectory(Path.Combine(player.DataFolder, "preferences.draft"));
        SaveManager.Instance.SaveLocalDatas();
        Preferences.Flush();

        player.FollowGuide();
        player.WaitUntil(() => player.CanReach("yesButton"));

        player.MustSee(Funcs.GetLang("LANG_SAVE_WRITE_FAILED"));
        player.Click("yesButton");
    }
}
