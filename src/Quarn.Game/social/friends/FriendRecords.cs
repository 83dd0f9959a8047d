/// <summary>A friend, as the friends list reported them.</summary>
public sealed class FriendInfo
{
    public string _friendUID { get; set; } = "";
    public int _headID { get; set; }
    public string _friendName { get; set; } = "";
    public int _blockCount { get; set; }
    public int _roleCount { get; set; }
    public bool _isOnline { get; set; }

    /// <summary>The player has already sent this friend a gift today.</summary>
    public bool _isToGift { get; set; } = true;

    /// <summary>The player has already liked this friend today. Only a visit's copy knows it.</summary>
    public bool _isToLike { get; set; }

    public int _popularityCount { get; set; }

    /// <summary>The friend lets others visit their home.</summary>
    public bool _isGetHome { get; set; } = true;
}

/// <summary>A friend request the player has received.</summary>
public sealed class FriendApplyInfo
{
    public string _applyUserUID { get; set; } = "";
    public int _applyHeaderID { get; set; }
    public string _applyUserName { get; set; } = "";
    public int _applyBlockCount { get; set; }
    public int _applyRoleCount { get; set; }
}

/// <summary>A gift from a friend, not yet taken.</summary>
public sealed class FriendGiftInfo
{
    /// <summary>The gift's key: the sender's uid, perhaps followed by "_" and a suffix. Taking the gift sends it whole.</summary>
    public string _giftUserUID { get; set; } = "";
    public int _giftUserHeaderID { get; set; }
    public string _giftUserName { get; set; } = "";

    /// <summary>Taking this gift may send one back.</summary>
    public bool _canGiveBack { get; set; }

    public bool _isTodayAccept { get; set; }
}

/// <summary>A user recommended as a friend, or found by uid.</summary>
public sealed class FriendRecommendInfo
{
    public string _UID { get; set; } = "";
    public int _headID { get; set; }
    public string _name { get; set; } = "";
    public int _blockCount { get; set; }
    public int _roleCount { get; set; }

    /// <summary>A friend request to this user has been sent.</summary>
    public bool _isSendApply { get; set; }

    public bool _isFriend { get; set; }
}

/// <summary>What a friends request tells the screen that sent it. The reply is null on a time-out.</summary>
public delegate void FriendRequestCallback(bool isTimeout, bool isReturnSuccess, string key, JObject? reply);

/// <summary>A screen waiting for the outcome of one friends request.</summary>
public sealed class RequestCallbackInfo
{
    public string _UID { get; set; } = "";
    public Defs.FriendsProtocolType _eType { get; set; } = Defs.FriendsProtocolType.None;
    public FriendRequestCallback? _callbackFunc { get; set; }
}

/// <summary>How one of several list requests sent together ended.</summary>
public sealed class RequestResult
{
    public Defs.FriendsProtocolType _requestType { get; set; } = Defs.FriendsProtocolType.None;
    public bool _requestSuccess { get; set; }
    public bool _requestTimeout { get; set; }
}
