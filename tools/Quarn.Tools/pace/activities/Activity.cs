namespace Quarn.Tools;

/// <summary>One of the things that the player does on a visit. It is made anew for each.</summary>
internal abstract class Activity(Hands hands)
{
    private DateTimeOffset _restsUntil;

    protected Hands Hands => hands;

    /// <summary>How long the player leaves it be, once it has been seen to.</summary>
    protected virtual double RestSeconds => 0;

    /// <summary>Does the next piece of it. False if there was nothing to do, and no time has passed.</summary>
    public bool Try(Wishes wishes)
    {
        DateTimeOffset start = hands.Now;
        if (start < _restsUntil)
            return false;
        Do(wishes);
        _restsUntil = hands.Now.AddSeconds(RestSeconds);
        return hands.Now > start;
    }

    protected abstract void Do(Wishes wishes);
}
