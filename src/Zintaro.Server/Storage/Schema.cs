/*
 * Brings a database of any earlier version up to the present tables when the store opens. SQLite's
 * user_version holds the number of steps done, which is also the index in theSteps of the next one
 * to run. Upgrade runs the missing steps in order in a single transaction, so the database ends
 * either fully upgraded or as it was. The store calls it on its writer's connection before other
 * connections are opened.
 */
namespace Zintaro.Server;

/// <summary>The tables. A change is a new step at the end; the database remembers how many steps it has had.</summary>
internal static class Schema
{
    /// <summary>
    /// A step that a database has had is not run on it again, so editing or reordering one would
    /// leave older databases with different tables from new ones. Later steps build on earlier
    /// ones: the second copies the methods table of the first to shed its UNIQUE constraint, which
    /// SQLite can't drop in place. In the third, 'Receipts/' is 9 characters long, so the user's id
    /// starts at character 10, and JSON array keys count from 0, so the first receipt gets number
    /// 1. A receipt listed twice for one user is kept once.
    /// </summary>
    private static readonly string[] theSteps =
    [
        """
        CREATE TABLE server (signing_key BLOB NOT NULL, last_stamp INTEGER NOT NULL);
        CREATE TABLE config (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE outside_changes (id INTEGER PRIMARY KEY AUTOINCREMENT, path TEXT NOT NULL UNIQUE);
        CREATE TABLE nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;

        CREATE TABLE accounts (id TEXT PRIMARY KEY, language TEXT) WITHOUT ROWID;
        CREATE TABLE methods (
            user TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, provider TEXT NOT NULL, subject TEXT NOT NULL,
            password_hash TEXT, verified INTEGER NOT NULL DEFAULT 0, UNIQUE (provider, subject), UNIQUE (user, provider));
        CREATE TABLE sessions (
            id TEXT PRIMARY KEY, user TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            refresh_hash TEXT NOT NULL UNIQUE, proven_at INTEGER NOT NULL);
        CREATE INDEX sessions_by_user ON sessions (user);
        CREATE TABLE tickets (
            hash TEXT PRIMARY KEY, user TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            kind INTEGER NOT NULL, expires_at INTEGER NOT NULL);
        CREATE INDEX tickets_by_user ON tickets (user);

        CREATE TABLE players (
            id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL, tag TEXT NOT NULL,
            search_key TEXT NOT NULL, named_at INTEGER NOT NULL, wins INTEGER NOT NULL DEFAULT 0,
            losses INTEGER NOT NULL DEFAULT 0, draws INTEGER NOT NULL DEFAULT 0, points INTEGER NOT NULL DEFAULT 0,
            words INTEGER NOT NULL DEFAULT 0, UNIQUE (search_key, tag));
        CREATE TABLE pictures (
            user TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, size TEXT NOT NULL, etag TEXT NOT NULL,
            jpeg BLOB NOT NULL, PRIMARY KEY (user, size));
        CREATE TABLE links (
            code TEXT PRIMARY KEY, user TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, target TEXT NOT NULL,
            title TEXT NOT NULL, description TEXT NOT NULL, UNIQUE (user, target));
        CREATE TABLE events (
            id INTEGER PRIMARY KEY, time INTEGER NOT NULL, user TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            name TEXT NOT NULL, parameters TEXT NOT NULL);
        CREATE INDEX events_by_user ON events (user);

        CREATE TABLE games (
            id TEXT PRIMARY KEY, dictionary TEXT NOT NULL, status INTEGER NOT NULL, turn INTEGER NOT NULL,
            board TEXT NOT NULL, history TEXT NOT NULL, token_expiry INTEGER NOT NULL, has_chat INTEGER NOT NULL,
            stamp INTEGER NOT NULL, waiting INTEGER NOT NULL);
        CREATE INDEX waiting_games ON games (dictionary) WHERE waiting;
        -- A seat outlives its account, so that the opponent still sees how the game ended.
        CREATE TABLE seats (
            game TEXT NOT NULL REFERENCES games ON DELETE CASCADE, position INTEGER NOT NULL, user TEXT NOT NULL,
            status INTEGER NOT NULL, options INTEGER NOT NULL, score INTEGER NOT NULL, active_match INTEGER NOT NULL,
            last_reward TEXT, PRIMARY KEY (game, position)) WITHOUT ROWID;
        CREATE INDEX seats_by_user ON seats (user, status);
        CREATE TABLE messages (
            game TEXT NOT NULL REFERENCES games ON DELETE CASCADE, key TEXT NOT NULL,
            sender TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, content TEXT NOT NULL, time INTEGER NOT NULL,
            PRIMARY KEY (game, key));
        CREATE INDEX messages_by_sender ON messages (sender);

        INSERT INTO server VALUES (@signingKey, 0);
        INSERT INTO config VALUES ('feature_invite_link', 'true');
        """,
        // An address is held only once verified, so until then it may be linked to more than one account.
        """
        CREATE TABLE new_methods (
            user TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, provider TEXT NOT NULL, subject TEXT NOT NULL,
            password_hash TEXT, verified INTEGER NOT NULL DEFAULT 0, UNIQUE (user, provider));
        INSERT INTO new_methods (rowid, user, provider, subject, password_hash, verified)
            SELECT rowid, user, provider, subject, password_hash, verified FROM methods;
        DROP TABLE methods;
        ALTER TABLE new_methods RENAME TO methods;
        CREATE INDEX methods_by_subject ON methods (provider, subject);
        CREATE UNIQUE INDEX held_subjects ON methods (provider, subject) WHERE verified OR provider <> 'password';
        """,
        // The receipts of spending were the last few in a node of the tree. Kept far longer, each is a row, so that noting one
        // writes that alone; numbered in turn for each user, so that those beyond the most kept are found without counting.
        // Those that the nodes held count as noted at the upgrade, in their order there; a node that held no list held none.
        """
        CREATE TABLE receipts (
            user TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, number INTEGER NOT NULL, receipt TEXT NOT NULL,
            time INTEGER NOT NULL, PRIMARY KEY (user, number), UNIQUE (user, receipt)) WITHOUT ROWID;
        CREATE INDEX receipts_by_time ON receipts (user, time);
        INSERT OR IGNORE INTO receipts (user, number, receipt, time)
            SELECT substr(nodes.path, 10), kept.key + 1, kept.value, @now
            FROM nodes, json_each(CASE WHEN json_valid(nodes.value) THEN
                CASE json_type(nodes.value) WHEN 'array' THEN nodes.value END END) AS kept
            WHERE substr(nodes.path, 1, 9) = 'Receipts/' AND kept.type = 'text'
                AND substr(nodes.path, 10) IN (SELECT id FROM accounts);
        DELETE FROM nodes WHERE substr(path, 1, 9) = 'Receipts/';
        """,
    ];

    /// <summary>
    /// Nothing here rolls back. When a step throws, the transaction is still open, and it is undone
    /// when the store's constructor disposes of the connection.
    /// </summary>
    public static void Upgrade(Transaction db)
    {
        // Takes the write lock before the version is read, so two processes opening the same
        // folder can't both find the same step missing and run it twice.
        db.Execute("BEGIN IMMEDIATE");
        // A new database reports 0 and so gets every step.
        var version = db.One<int>("PRAGMA user_version");
        // Its tables may differ from what this code expects, so the server refuses to open it
        // rather than write to it.
        if (version > theSteps.Length)
            throw new InvalidOperationException("The data folder was written by a newer version of the server.");
        // Values are bound only where a step's text names them. The key is made on each start but
        // stored only by the first step, so an existing database keeps its own.
        var values = new { signingKey = Secrets.NewSigningKey(), now = db.NowInMs };
        foreach (var step in theSteps[version..])
            db.Execute($"{step} PRAGMA user_version = {++version};", values);
        // Needed even when no step ran, as the write lock taken above is held until here.
        db.Execute("COMMIT");
    }
}
