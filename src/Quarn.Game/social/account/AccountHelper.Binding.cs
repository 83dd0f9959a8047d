// Binding a social account is closed: no reward is ever due.
public sealed partial class AccountHelper
{
    public void CheckUserGetFBBandAward(bool force) { }
}
