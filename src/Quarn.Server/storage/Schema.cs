namespace Quarn.Server;

/// <summary>The database's tables.</summary>
internal static class Schema
{
    private const string LinkMailTitle = "LANG_LINK_MAIL_TITLE";
    private const string LinkMailContent = "LANG_LINK_MAIL_CONTENT";
    private const string OldLinkMailTitle = "A gift from your link";

    /// <summary>
    /// Each runs once, in order. Add new ones at the end and never change one that has shipped: for SQLite each renders to
    /// the text that it always had. A player's rows reference the account, so that they go with it. Times are milliseconds
    /// since 1970 UTC.
    /// </summary>
    public static IReadOnlyList<Func<Dialect, string>> Migrations { get; } =
    [
        static sql => $"""
            CREATE TABLE accounts (
                uid TEXT PRIMARY KEY,
                device_hash TEXT NOT NULL UNIQUE,
                registered_at {sql.Integer} NOT NULL,
                seen_at {sql.Integer} NOT NULL,
                offline_reason TEXT NOT NULL DEFAULT ''
            ){sql.TableOptions};
            CREATE TABLE deleted_accounts (
                uid TEXT PRIMARY KEY,
                device_hash TEXT NOT NULL
            ){sql.TableOptions};
            CREATE TABLE saves (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                version {sql.Integer} NOT NULL,
                tree TEXT NOT NULL
            ){sql.TableOptions};
            CREATE TABLE online_times (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                day {sql.Integer} NOT NULL,
                milliseconds {sql.Integer} NOT NULL,
                PRIMARY KEY (uid, day)
            ){sql.KeyedTableOptions};
            """,
        static sql => $"""
            CREATE TABLE hang_up_tasks (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                slot {sql.Integer} NOT NULL,
                task_id {sql.Integer} NOT NULL,
                started_at {sql.Integer} NOT NULL, -- seconds, as on the wire
                sped_up {sql.Integer} NOT NULL,
                PRIMARY KEY (uid, slot)
            ){sql.KeyedTableOptions};
            CREATE TABLE hang_up_videos (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                watched_at {sql.Integer} NOT NULL -- seconds
            ){sql.TableOptions};
            """,
        static sql => $"""
            CREATE TABLE cards (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                head_icon {sql.Integer} NOT NULL,
                home_name TEXT NOT NULL,
                blocks {sql.Integer} NOT NULL,
                roles {sql.Integer} NOT NULL,
                visits_on {sql.Integer} NOT NULL
            ){sql.TableOptions};
            CREATE TABLE neighbours (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE
            ){sql.TableOptions};
            CREATE TABLE seeds (
                name TEXT PRIMARY KEY
            ){sql.TableOptions};
            CREATE TABLE friends (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                friend_uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                since {sql.Integer} NOT NULL,
                PRIMARY KEY (uid, friend_uid)
            ){sql.TableOptions};
            CREATE INDEX friends_of ON friends (friend_uid);
            CREATE TABLE friend_counts (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                friends {sql.Integer} NOT NULL
            ){sql.TableOptions};
            CREATE TABLE friend_requests (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                to_uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                asked_at {sql.Integer} NOT NULL,
                PRIMARY KEY (uid, to_uid)
            ){sql.TableOptions};
            CREATE INDEX friend_requests_to ON friend_requests (to_uid);
            CREATE TABLE likes (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                to_uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                day {sql.Integer} NOT NULL,
                PRIMARY KEY (uid, to_uid, day)
            ){sql.TableOptions};
            CREATE INDEX likes_to ON likes (to_uid);
            CREATE TABLE gifts (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                to_uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                day {sql.Integer} NOT NULL,
                sent_at {sql.Integer} NOT NULL,
                taken {sql.Integer} NOT NULL,
                PRIMARY KEY (uid, to_uid, day)
            ){sql.TableOptions};
            CREATE INDEX gifts_to ON gifts (to_uid, taken);
            CREATE TABLE gift_takes (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                day {sql.Integer} NOT NULL,
                taken {sql.Integer} NOT NULL,
                PRIMARY KEY (uid, day)
            ){sql.KeyedTableOptions};
            CREATE TABLE serials (
                name TEXT PRIMARY KEY,
                last {sql.Integer} NOT NULL
            ){sql.TableOptions};
            INSERT INTO serials VALUES ('mail', 0);
            CREATE TABLE mails (
                id {sql.Integer} PRIMARY KEY,
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                type {sql.Integer} NOT NULL,
                sent_at {sql.Integer} NOT NULL, -- seconds, as on the wire
                title TEXT NOT NULL,
                content TEXT NOT NULL,
                reward TEXT NOT NULL, -- the rows as JSON
                is_read {sql.Integer} NOT NULL,
                is_deleted {sql.Integer} NOT NULL
            ){sql.TableOptions};
            CREATE INDEX mails_of ON mails (uid, id);
            CREATE TABLE codes (
                code TEXT PRIMARY KEY, -- in capitals
                reward TEXT NOT NULL,
                expires_at {sql.Integer}, -- null for never
                is_link {sql.Integer} NOT NULL,
                title TEXT NOT NULL,
                content TEXT NOT NULL
            ){sql.TableOptions};
            INSERT INTO codes VALUES ('WELCOME', '[[5,0,200],[2,0,20],[0,806000000,3]]', NULL, 0, '', '');
            CREATE TABLE used_codes (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                code TEXT NOT NULL REFERENCES codes ON DELETE CASCADE,
                PRIMARY KEY (uid, code)
            ){sql.KeyedTableOptions};
            CREATE TABLE social_accounts (
                aid TEXT PRIMARY KEY,
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE
            ){sql.TableOptions};
            CREATE INDEX social_accounts_of ON social_accounts (uid);
            """,
        // Servers before this one stored versions past the game's int, after which every normal upload counted as older.
        static _ => "UPDATE saves SET version = 0 WHERE version > 2147483647;",
        // Safe to run twice, as a test that replays the mend above does.
        static sql => $"""
            CREATE TABLE IF NOT EXISTS explore_cards (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                areas {sql.Integer} NOT NULL, -- entries of at least 0 in the own map's curUnlockedLockerIDs
                build_no {sql.Integer} NOT NULL,
                is_open {sql.Integer} NOT NULL -- the owner's exploreCallOnHomeSwitch
            ){sql.TableOptions};
            CREATE INDEX IF NOT EXISTS explore_cards_by_areas ON explore_cards (areas, build_no);
            CREATE TABLE IF NOT EXISTS explore_records (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                at {sql.Integer} NOT NULL,
                friends_uid TEXT NOT NULL, -- empty for a map the game ships
                gather_count {sql.Integer} NOT NULL,
                gatherpower_num {sql.Integer} NOT NULL,
                explore_reward TEXT NOT NULL, -- the rows as the game sent them
                additional_reward TEXT NOT NULL
            ){sql.TableOptions};
            CREATE INDEX IF NOT EXISTS explore_records_of ON explore_records (uid, at);
            """,
        // The link code that the game's install links carry: its reward comes as a link mail, once per player.
        static _ => """
            INSERT INTO codes VALUES ('ISLANDLINK', '[[5,0,300],[2,0,30],[0,136000001,1]]', NULL, 1,
                'A gift from your link', 'Welcome to the island! This gift came with the link you followed.')
            ON CONFLICT (code) DO NOTHING;
            """,
        // The elves house's prosperity, beside each card, for its ranking. Safe to run twice, as the mend's test does.
        static sql => $"""
            CREATE TABLE IF NOT EXISTS card_prosperity (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                prosperity {sql.Integer} NOT NULL,
                since {sql.Integer} NOT NULL -- milliseconds at which it last changed
            ){sql.TableOptions};
            CREATE INDEX IF NOT EXISTS card_prosperity_ranked ON card_prosperity (prosperity DESC, since, uid);
            INSERT INTO card_prosperity SELECT uid, 0, 0 FROM cards WHERE true ON CONFLICT (uid) DO NOTHING;
            """,
        // The slow hash of each social id's secret, kept from the id's first binding on, whoever holds the id later; and
        // indexes in the order in which the lists are shown, so that a list's LIMIT reads no more rows than it answers,
        // with the time of each card's upload for the latest players recommended. Safe to run twice, as the mend's test does.
        static sql => $"""
            CREATE TABLE IF NOT EXISTS social_secrets (
                aid TEXT PRIMARY KEY,
                secret_hash TEXT NOT NULL
            ){sql.TableOptions};
            DROP INDEX IF EXISTS friend_requests_to;
            CREATE INDEX IF NOT EXISTS friend_requests_listed ON friend_requests (to_uid, asked_at, uid);
            DROP INDEX IF EXISTS gifts_to;
            CREATE INDEX IF NOT EXISTS gifts_listed ON gifts (to_uid, taken, sent_at, uid);
            CREATE INDEX IF NOT EXISTS friends_listed ON friends (uid, since, friend_uid);
            DROP INDEX IF EXISTS explore_cards_by_areas;
            CREATE INDEX IF NOT EXISTS explore_cards_picked ON explore_cards (is_open, uid, areas, build_no);
            CREATE TABLE IF NOT EXISTS card_uploads (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                at {sql.Integer} NOT NULL -- milliseconds of the upload that last wrote the card
            ){sql.TableOptions};
            CREATE INDEX IF NOT EXISTS card_uploads_latest ON card_uploads (at DESC, uid);
            INSERT INTO card_uploads SELECT c.uid, a.seen_at FROM cards c JOIN accounts a ON a.uid = c.uid WHERE true
            ON CONFLICT (uid) DO NOTHING;
            """,
        // Which island each explorer was sent at which turn, so that Next brings every fitting one before any comes again.
        static sql => $"""
            CREATE TABLE IF NOT EXISTS explore_served (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                served_uid TEXT NOT NULL,
                turn {sql.Integer} NOT NULL, -- counts the explorer's matches; a clock's time may tie
                PRIMARY KEY (uid, served_uid)
            ){sql.KeyedTableOptions};
            """,
        // A save whose map has no grids yet can no longer be visited: the cards are made again at start-up by that rule.
        static _ => "DELETE FROM explore_cards;",
        // The shipped link code's mail is worded by the game's text keys, so that it comes in the player's language, also
        // where it has been sent already. Words that an operator has given it since stay.
        static _ => $"""
            UPDATE codes SET title = '{LinkMailTitle}', content = '{LinkMailContent}'
            WHERE code = 'ISLANDLINK' AND title = '{OldLinkMailTitle}';
            UPDATE mails SET title = '{LinkMailTitle}', content = '{LinkMailContent}'
            WHERE type = {(int)MailType.LinkCodeReward} AND title = '{OldLinkMailTitle}';
            """,
    ];
}
