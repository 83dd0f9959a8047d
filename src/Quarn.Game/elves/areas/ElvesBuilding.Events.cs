/*
 * Answers the two decoration events that Init subscribes to and Clear drops. Both handlers ignore
 * events whose buildId is another area's, since every area listens to the same events. A repair
 * marks the old figure, plays an effect and swaps in the unlocked figure after a delay, while a
 * chosen skin is loaded at once through ReloadWithSkin. Both end in Track, which reports the
 * action, area, decoration and style.
 */
using DecorationState = Defs.ElvesHouseDecorationState;

// A repair that ends plays its effect here; a skin chosen reloads its figure.
public sealed partial class ElvesBuilding
{
    private const string RepairEffectTemplate = "Prefabs/ElvesHouse/UI/ElvesDecorationRepaireSucc";
    private const float RepairRevealSeconds = 1.6f;
    private const float RepairEffectSeconds = 4;
    /// <summary>
    /// These three numbers are sent as Item_Action, so changing one changes the meaning of the
    /// reported data.
    /// </summary>
    private const int RepairedAction = 0;
    private const int ChosenAction = 1;
    private const int UnlockedAction = 2;

    private void OnRepaired(CEvent evt)
    {
        if (evt._jsonArgs is not { } args || args.Int("buildId", -1) != _elvesBuildId)
            return;
        int decorationId = args.Int("decorationId", -1);
        // The position in DecorationIDs is also the slot's position in _decorationMounts. An ID
        // that is not in the list gives -1 and ends the handling.
        int index = Array.IndexOf(_tableElvesHouseData.DecorationIDs, decorationId);
        if (index < 0)
            return;

        ElvesDecoration? figure = FigureAt(index);
        Vector2 place = Vector2.Zero;
        float scale = 1;
        if (figure != null)
        {
            place = (figure._repaireEffectTransform ?? figure.Node).Position;
            // Only a scale above zero is used: 1.5 stays 1.5, while 0 or a negative number becomes
            // 1.
            scale = figure._tableElvesDecorationData.RepairEffectScale is > 0 and float given ? given : 1;
            figure.SetWorkingHintActive(false);
            figure._elvesHouseDecorationState = DecorationState.UnlockEffect;
            figure.OnLoadElvesWorkingHint();
        }

        Node mount = _decorationMounts[index];
        // The effect goes beside the mount and not in it, because LoadDecoration clears the
        // mount's children while the effect is still playing. A missing template only drops the
        // effect; the reveal still happens.
        Node? effect = Templates.Find(RepairEffectTemplate) == null ? null : ResManager.Instantiate(RepairEffectTemplate, mount.Parent);
        if (effect != null)
        {
            effect.Position = place;
            effect.LocalScale = new Vector2(scale);
        }

        // The old figure stays for 1.6 seconds under the effect. The saved skin is read when the
        // delay ends, and the effect goes 4 seconds later, 5.6 after the event.
        Tweens.After(RepairRevealSeconds, () =>
        {
            LoadDecoration(index, Decorations.GetDecorationSkinSelect(_elvesBuildId, decorationId), DecorationState.Unlock);
            if (decorationId == Areas._tutorialDecorationId)
                TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialElvesHouseClickBuilding2);
            if (effect != null)
                Tweens.After(RepairEffectSeconds, effect.DestroyLater).WithTarget(effect);
        }).WithTarget(this);

        // The style is -1 both when the area has no record and when the record holds no entry for
        // this decoration.
        Track(RepairedAction, decorationId, _elvesHouseBuildingData?.DecorationUseIndex.GetValueOrDefault(decorationId, -1) ?? -1);
        ElvesUIHelper.Instance.SetProsperityFlyEffect(mount);
    }

    private void OnSkinChosen(CEvent evt)
    {
        if (evt._jsonArgs is not { } args || args.Int("buildId", -1) != _elvesBuildId)
            return;
        int decorationId = args.Int("decorationId", -1);
        int index = args.Int("index", -1);
        bool isSelect = args.Bool("isSelect");
        // Without isSelect the event only reports an unlocked skin, and the figure keeps its look.
        if (isSelect)
            ReloadWithSkin(decorationId, index);
        Track(isSelect ? ChosenAction : UnlockedAction, decorationId, index);
    }

    private void Track(int action, int decorationId, int style) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Elf_Home_Item", new()
        {
            ["Item_Action"] = action,
            ["Area_Id"] = _elvesBuildId,
            ["Item_Id"] = decorationId,
            ["Style_Id"] = style,
        });
}
