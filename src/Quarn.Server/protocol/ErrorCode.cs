namespace Quarn.Server;

/// <summary>The "error_code" of a reply that reports a failure.</summary>
internal enum ErrorCode
{
    DeviceIdMissing = 3000,
    DeviceNameMissing = 3001,

    /// <summary>No such command, or one for developers only.</summary>
    Refused = 3003,
    ServerFault = 3004,
    UidMissing = 3005,

    /// <summary>The body is empty, too long or cannot be unzipped.</summary>
    BodyUnreadable = 3007,
    BodyMalformed = 3008,
    VersionMissing = 3009,

    /// <summary>The request does not prove the social account that it would bind.</summary>
    BindingFailed = 3012,

    /// <summary>The game answers this by wiping the player's store.</summary>
    AccountDeleted = 3013,
    WrongDevice = 3014,
    CloudSaveIsNewer = 3015,
    HangUpSlotBusy = 3018,
    HangUpTaskNotRunning = 3019,
    NotFriends = 3021,
    GiftAlreadyGiven = 3022,
    ReturnGiftFailed = 3023,
    AlreadyLiked = 3024,
    CodeEmpty = 3031,

    /// <summary>Unknown, expired, malformed, or used already by this player.</summary>
    CodeNotActive = 3032,
    RequestAlreadySent = 3035,

    /// <summary>Too many long bodies are being read at once; the game tries again later, as after any failure.</summary>
    Busy = 3041,
}

/// <summary>Ends a command with an error reply, and undoes what it has written.</summary>
internal sealed class CommandException(ErrorCode code) : Exception(code.ToString())
{
    public ErrorCode Code => code;
}
