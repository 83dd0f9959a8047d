public sealed partial class FriendsHelper
{
    private readonly List<RequestCallbackInfo> _netCallbackFuncList = [];

    /// <summary>Replaces the callback of the same type and key, or adds one. The callback removes itself when it runs.</summary>
    public void SetRequestCallback(Defs.FriendsProtocolType type, string key, FriendRequestCallback callback)
    {
        if (Registration(type, key) is { } existing)
        {
            existing._callbackFunc = callback;
            return;
        }

        _netCallbackFuncList.Add(new RequestCallbackInfo { _UID = key, _eType = type, _callbackFunc = callback });
    }

    public FriendRequestCallback? GetRequestCallbackFunc(Defs.FriendsProtocolType type, string key) =>
        Registration(type, key)?._callbackFunc;

    public void ClearRequestCallbackFunc(Defs.FriendsProtocolType type, string key)
    {
        if (Registration(type, key) is { } existing)
            _netCallbackFuncList.Remove(existing);
    }

    public void ClearAllRequestCallbackFunc() => _netCallbackFuncList.Clear();

    /// <summary>How many screens wait on a reply.</summary>
    public int PendingRequestCount => _netCallbackFuncList.Count;

    private RequestCallbackInfo? Registration(Defs.FriendsProtocolType type, string key) =>
        _netCallbackFuncList.Find(each => each._eType == type && each._UID == key);
}
