namespace Quarn.Server;

/// <summary>
/// What a request's social secret proves, worked out before its transaction, on threads of its own (<see cref="HashThreads"/>):
/// the slow hash holds no connection, and on SQLite never the one writer, whose every other write would wait for it. The transaction trusts it only while the id's
/// kept hash is still the one read here.
/// </summary>
/// <param name="Kept">The id's kept hash as read; null when none was kept.</param>
/// <param name="IsMatch">Whether the secret is the one kept.</param>
/// <param name="Fresh">The secret's own hash, to keep if the id has none yet; null where it could not be kept.</param>
internal sealed record SocialProof(string? Kept, bool IsMatch, string? Fresh)
{
    /// <summary>
    /// The proof that the request's secret makes for its social account, or null where it needs no slow hash: no id, no
    /// secret, or, with <paramref name="mayKeep"/> false, no other account's save to hand over or no hash kept to compare
    /// with. The caller's device is checked first, so that only a player's request costs the hash.
    /// </summary>
    /// <param name="mayKeep">The command may keep the hash of an id's first secret.</param>
    /// <param name="isUpload">An upload leaves alone what is bound to the caller already, and needs no hash for it.</param>
    public static async ValueTask<SocialProof?> Ahead(Arguments arguments, Store store, bool mayKeep, bool isUpload = false)
    {
        if (BindingCommands.AidOf(arguments) is not { } aid || BindingCommands.SecretOf(arguments) is not { } secret)
            return null;
        (string? owner, string? kept) = await store.Run(Access.Check, async db =>
        {
            await Accounts.Verify(db, arguments.Uid, arguments.Device);
            return (await BindingCommands.OwnerOf(db, aid), await BindingCommands.KeptSecret(db, aid));
        });

        // A query hands over only another account's save, and the caller's own needs no proof.
        if (!mayKeep && (owner == null || owner == arguments.Uid))
            return null;
        if (kept != null)
        {
            bool isBoundAlready = isUpload && owner == arguments.Uid;
            bool isMatch = !isBoundAlready && await HashThreads.Run(() => SocialSecrets.Matches(kept, secret));
            return new SocialProof(kept, isMatch, Fresh: null);
        }

        return mayKeep && (owner == null || owner == arguments.Uid)
            ? new SocialProof(Kept: null, IsMatch: false, await HashThreads.Run(() => SocialSecrets.Hash(secret)))
            : null;
    }

    /// <summary>Whether the kept hash, as the transaction reads it, is proven by the secret.</summary>
    /// <remarks>A hash kept meanwhile, by a first binding at once with this one, proves nothing that was not hashed against it.</remarks>
    public bool Proves(string kept) => kept == Kept && IsMatch;
}
