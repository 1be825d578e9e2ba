namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    const string RatedKey = "RateUs";

    public required Node rateUs;
    public required Visual rateusBG;
    public required TransformManager rateUsTM;

    // The panel and its shade come after a while; a close in that while must also call them off, or the shade would
    // come later over a menu without the panel, and take every click.
    Routine? rateUsShading;
    Routine? rateUsComing;

    public void OpenRateUs(bool opening)
    {
        rateUsShading?.Stop();
        rateUsComing?.Stop();
        if (opening)
        {
            rateUsShading = StartRoutine(
                Utils.DoAfterTime(2, () => StartRoutine(Utils.TintCoroutine(rateusBG, true, 0.8f)))
            );
            rateUsComing = StartRoutine(Utils.DoAfterTime(1.5f, () => rateUsTM.SetMovement(1)));
            return;
        }

        StartRoutine(Utils.TintCoroutine(rateusBG, false, 0.3f));
        rateUsTM.SetMovement(0, deactivate: true);
        SaveRate();
    }

    public void OpenRatePage()
    {
        OpenRateUs(false);
        OpenRateUrl();
    }

    public void OpenRateUrl()
    {
        SaveRate();
        Outside.Open("myket://comment?id=" + Device.AppIdentifier);
    }

    public void SaveRate()
    {
        Settings.SetInt(RatedKey, 1);
        Settings.Save();
    }

    public void AskForRate() { }
}
