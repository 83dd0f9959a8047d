using System.Collections.Immutable;

namespace Quarn.Engine;

/// <summary>What a run found when it opened the preference store.</summary>
public enum StoreState
{
    /// <summary>Nothing has been stored yet.</summary>
    Missing,

    Loaded,

    /// <summary>The file was broken or gone. What there was of it is kept, and the last good copy, if any, is in use.</summary>
    Damaged,

    /// <summary>The file is there but could not be read. It is left alone, and every commit fails.</summary>
    Unreadable,

    /// <summary>The data folder cannot be written to. Every commit fails.</summary>
    Unwritable,

    /// <summary>Another game holds the data folder. Every commit fails.</summary>
    Locked,
}

/// <summary>The outcome of opening a store.</summary>
internal sealed record StoreContents(StoreState State, string? Problem = null)
{
    public ImmutableSortedDictionary<string, object> Values { get; init; } = StoreFormat.Empty;

    public ImmutableSortedDictionary<string, object> LastGood { get; init; } = StoreFormat.Empty;

    public bool IsUsable => State is StoreState.Missing or StoreState.Loaded or StoreState.Damaged;
}
