namespace QuarnFramework;

/// <summary>
/// Gets one bundle from the cache, or else from the server. What does not match the hash, if given, is refused.
/// </summary>
public sealed class BundleRequest : IWait
{
    private readonly string? _hash;

    internal BundleRequest(BundleCache cache, string baseAddress, string name, string? hash)
    {
        _hash = hash;
        if (cache.Read(name) is { } cached && Accept(cached))
            return;

        IsDone = false;
        new WebRequest(baseAddress + name).Send(request =>
        {
            IsDone = true;
            if (!request.IsSuccess)
                Error = request.Error?.Message ?? $"{request.State} {request.Status} {request.StatusMessage}";
            else if (Accept(request.ReplyBytes))
                cache.Write(name, request.ReplyBytes);
        });
    }

    public bool IsDone { get; private set; } = true;

    /// <summary>Null until it has arrived, and if it failed.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>Why there is no bundle.</summary>
    public string Error { get; private set; } = "";

    private bool Accept(byte[] zip)
    {
        try
        {
            if (_hash != null && !_hash.Equals(BundleCache.HashOf(zip), StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException("The bundle does not match the manifest's hash.");
            Bundle = new AssetBundle(zip);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Error = exception.Message;
        }

        return Bundle != null;
    }
}
