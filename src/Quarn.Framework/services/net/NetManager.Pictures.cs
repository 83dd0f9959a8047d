namespace QuarnFramework;

public sealed partial class NetManager
{
    private Action<string?, Sprite?>? _downLoadTexture2DCallback;

    /// <summary>
    /// Downloads a picture; a failure reports none. Every download reports to the callback given last, which tells them
    /// apart by address.
    /// </summary>
    public void DownLoadTextureFromURL(string? downloadURL, Action<string?, Sprite?>? callback)
    {
        if (downloadURL == null)
        {
            callback?.Invoke(null, null);
            return;
        }

        _downLoadTexture2DCallback = callback;
        new WebRequest(downloadURL).Send(request => _downLoadTexture2DCallback?.Invoke(request.Address, PictureOf(request)));
    }

    private static Sprite? PictureOf(WebRequest request)
    {
        if (request.IsSuccess)
            return Sprite.FromImage(request.ReplyBytes, request.Address);

        if (request.State == WebState.Finished)
        {
            Log.Warning("Request finished Successfully, but the server sent an error. "
                + $"Status Code: {request.Status}-{request.StatusMessage} Message: {request.ReplyText}");
        }
        else
        {
            WarnOfFailure(request);
        }

        return null;
    }
}
