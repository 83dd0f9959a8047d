/*
 * Plays a small island and reads the header back as the player sees it: score, tip, home name and
 * upload button. Timed waits catch an animation midway and again at rest, so they depend on the
 * lengths of the tweens. To begin and end an upload the tests dispatch SendLocalDataToServer
 * themselves, while Upload only presses the button.
 */
namespace Quarn.Game.Tests;

public sealed class HeaderTests : IDisposable
{
    private readonly Player _player = new Island().Items(TestItems.Tree, (4, 4), (4, 5), (6, 6)).Start();

    private static HeaderMainUI Header => UIHelper.Instance._headerMainUI;

    private static int ShownScore => int.Parse(Header._scoreText.Text);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_score_pulses_and_rolls_on_from_the_number_shown_and_rests_on_the_exact_one()
    {
        // The drop puts three trees side by side, and their merge earns ScorePerLevel.
        _player.Drag((6, 6), (4, 5));
        _player.WaitUntil(static () => ShownScore > 0);
        _player.Wait(0.1);
        int midway = ShownScore;
        Assert.InRange(midway, 1, TestItems.ScorePerLevel - 1);
        Assert.True(Header._scoreText.Node.LocalScale.X > 1);

        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, 40, Defs.CurrencyAddSourceType.None);
        _player.WaitFrames();
        // The few points of leeway are for the frames just passed; a roll begun again from 0, or a
        // jump to the sum, would fall outside.
        Assert.InRange(ShownScore, midway, midway + 4);
        _player.Wait(0.52);
        Assert.Equal((TestItems.ScorePerLevel + 40, Vector2.One), (ShownScore, Header._scoreText.Node.LocalScale));
    }

    [Fact]
    public void The_tip_shows_until_the_map_is_clicked()
    {
        _player.Click("TipButton");
        _player.Wait(0.6);
        _player.MustSee(Funcs.GetLang("LANG_SCORE_TIP"));
        _player.Click((7, 3));
        _player.Wait(0.6);
        Assert.False(_player.SeesNode("ScoreTip"));
    }

    /// <summary>
    /// The second case shows that a tag in a name stays plain text, the third that a long name ends
    /// in an ellipsis.
    /// </summary>
    [Theory]
    [InlineData("", "^My\u00A0Home$")]
    [InlineData("<b>Jo", "^<b>Jo's\u00A0Home$")]
    [InlineData("Bartholomew the Magnificent", "^Barth.*…$")]
    public void The_name_is_shown_as_typed_and_cut_to_fit(string name, string pattern)
    {
        _player.SavedMap.homeName = name;
        Header.SetName();
        Assert.Matches(pattern, _player.Read("NameText"));
    }

    [Fact]
    public void An_upload_that_cannot_start_says_so_and_one_under_way_is_waited_for()
    {
        SaveUserData user = SaveManager.Instance._rootSaveData.userData;
        (user.ownUID, user.fbUID) = ("u1", "f1");
        // No upload has begun yet, so this press must end in the failure message and leave no
        // spin.
        Upload();
        MustSay("LANG_FBBAND_UPLOAD_FAIL");

        Defs.CustomEventType.SendLocalDataToServer.Dispatch(JsonArgs.Of(("upload", true)));
        Upload();
        Assert.True(Tweens.Exists("TweenHeaderMainUIUpload"));
        Defs.CustomEventType.SendLocalDataToServer.Dispatch(JsonArgs.Of(("upload", false), ("success", 1)));
        MustSay("LANG_FBBAND_UPLOAD_SUCCESS");

        void MustSay(string key)
        {
            _player.Wait(0.7);
            _player.MustSee(Funcs.GetLang(key));
            Assert.False(Tweens.Exists("TweenHeaderMainUIUpload"));
        }
    }

    [Fact]
    public void A_stopped_upload_spin_keeps_its_angle_and_the_next_turns_on_from_it()
    {
        SaveUserData user = SaveManager.Instance._rootSaveData.userData;
        (user.ownUID, user.fbUID) = ("u1", "f1");
        Node icon = _player.Find("UploadButton/Icon");
        float angle = SpinFor(0.5);
        // Half a second makes a quarter turn, so the second spin should end near -180, not back at
        // -90.
        Assert.Equal(-90, angle, tolerance: 6f);
        _player.Wait(0.5);
        Assert.Equal(angle, icon.LocalRotation);

        Assert.Equal(angle - 90, SpinFor(0.5), tolerance: 6f);

        float SpinFor(double seconds)
        {
            Defs.CustomEventType.SendLocalDataToServer.Dispatch(JsonArgs.Of(("upload", true)));
            Upload();
            _player.Wait(seconds);
            Defs.CustomEventType.SendLocalDataToServer.Dispatch(JsonArgs.Of(("upload", false), ("success", 1)));
            return icon.LocalRotation;
        }
    }

    private void Upload()
    {
        _player.Press("UploadButton");
        // Set between press and release, so that the flag is up when the release completes the
        // click.
        NetManager.Instance._isConnected = true;
        _player.Release();
    }
}
