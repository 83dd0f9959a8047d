public sealed partial class TimeActivityRewardDialog
{
    /// <summary>
    /// The path shares its constant with UpdateTimeActivityGradeProgress, which queues one dialog
    /// for each grade.
    /// </summary>
    [Template("Prefabs/Dialogs/" + TimeActivityHelper.RewardDialog)]
    private static Node Create() => new TimeActivityRewardDialog().Layout();

    /// <summary>
    /// The picture starts as null because InitView sets it from the reward row; _effect is bound so
    /// that either button's handler can switch the particles off.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 600, 480,
        Theme.Title(Words.Of("LANG_TIME_ACTIVITY_REWARD_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Box("Effect").Sized(240).At(0, 70).With(new Particles(Effects.SparkleLoop[0] with { Area = new(220, 220), Rate = 8 }))
            .Bind(out _effect),
        Theme.Showcase("Goods", null, 170, out _iconImage).At(0, 70),
        Theme.Text("DescText", size: 24).Sized(520, 64).At(0, -78).Bind(out _descText),
        Theme.Button("OkButton", Tone.Green, Words.Of("LANG_OK"), OnCloseButtonClicked).At(Anchor.Bottom, 0, 50));
}
