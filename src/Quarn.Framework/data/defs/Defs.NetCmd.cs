public static partial class Defs
{
    /// <summary>The game server's command paths, which follow its base address directly.</summary>
    public static class NetCmd
    {
        // Account and cloud save
        public const string UserRegist = "user/register";
        /// <summary>
        /// No path starts with a slash, because each is appended to the base address as it stands.
        /// The strings are a contract with the server, so a constant may be renamed freely but its
        /// text may not.
        /// </summary>
        public const string UserLogin = "user/login";
        public const string UserQuery = "user/getdata";
        public const string UserSync = "user/datasync";
        /// <summary>
        /// Account commands share the "user/" prefix with the friends commands below, so the prefix
        /// alone does not tell which feature a request belongs to.
        /// </summary>
        public const string UserBind = "user/binding";

        // Activities and gift codes
        public const string ActivityGetId = "activity/getid";
        public const string ActivityGiftList = "activity/getlist";
        /// <summary>
        /// Lies under "check/", as do the nickname and hang-up task checks; the first segment is
        /// often a verb and not a feature.
        /// </summary>
        public const string CDKExchange = "check/code";

        // Exploration
        public const string ExploreGetMapData = "get/explore";
        public const string ExploreRecord = "explore/record";

        // Hang-up tasks
        public const string GetHangUpList = "get/hang_up_task_list";
        public const string StartHangUpTask = "start/hang_up_task";
        /// <summary>
        /// Differs from the start command only in its verb: "start/hang_up_task" against
        /// "check/hang_up_task".
        /// </summary>
        public const string CheckHangUpTaskInfo = "check/hang_up_task";

        // Mail
        public const string GetMailList = "get/mail_list";
        public const string ReadMail = "read/mail";
        public const string DelReadMail = "del/mail";

        // Profile
        public const string CheckName = "check/nickname";

        // Elves house
        public const string ElvesHouseRanking = "get/ranking";
        /// <summary>
        /// Belongs to the elves house despite its path, which differs from the hang-up list's only
        /// in ending with "_data" where that one has "_list".
        /// </summary>
        public const string ElvesHouseTreeTable = "get/hang_up_task_data";

        // Friends
        public const string FriendFindUser = "user/find";
        public const string FriendsApplyAddFriend = "user/apply_add";
        public const string FriendsApplyList = "user/apply_list";
        public const string FriendAgreeAdd = "user/agreed_add";
        public const string FriendIgnoreAdd = "user/ignore_add";
        public const string FriendRecommendList = "user/recommend";
        public const string FriendsList = "user/list";
        public const string FriendDelFriend = "user/del";
        public const string FriendGiveGiftToFriend = "user/add_giving_gift";
        public const string FriendsGivingGiftList = "user/giving_gift_list";
        /// <summary>
        /// This path is also the beginning of the one for receiving all gifts, so compare whole
        /// paths: a prefix test for "user/receive_giving_gift" would match both.
        /// </summary>
        public const string FriendsReceiveFriendGift = "user/receive_giving_gift";
        public const string FriendVisitFriend = "user/get_friends_home";
        public const string FriendGiveLikeToFriend = "user/givealike";
        public const string FriendReceiveAllGift = "user/receive_giving_gift_all";

        // Developer panel
        public const string DebugRemoveHangUpTask = "debug_del/hang_up_task";
        /// <summary>
        /// The capital B is part of the path, and URL paths are case-sensitive by standard, so keep
        /// it.
        /// </summary>
        public const string DebugRemoveFbBinding = "debug_del/Binding";
        public const string DebugRemoveUserInfo = "debug_del/user";
        public const string DebugRemoveAllUserInfo = "debug_del/user_all";
        /// <summary>
        /// Starts with "debug/", unlike the removal commands, which start with "debug_del/".
        /// </summary>
        public const string DebugRefreshProsperityRank = "debug/userRankingList";
    }
}
