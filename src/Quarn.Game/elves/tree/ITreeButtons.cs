/// <summary>The tree's buttons, which both of its screens answer under the same names.</summary>
public interface ITreeButtons
{
    void OnRefreshPrizePoolButtonClicked();

    void OnStartNurtureButtonClicked();

    void OnSpeedupByDiamondButtonClicked();

    void OnSpeedupByVideoButtonClicked();

    void OnReceiveAwardButtonClicked();

    void OnHelpButtonClicked();

    void OnCloseHelpButtonClicked();
}
