/// <summary>The sign-in calendar.</summary>
public sealed class SaveGameSignInData : CSaveData
{
    public int curSignedInCount { get; set; }

    /// <summary>Milliseconds at which the next sign-in opens: the next UTC midnight by the server's clock.</summary>
    public double nextTimeForSignIn { get; set; }
}
