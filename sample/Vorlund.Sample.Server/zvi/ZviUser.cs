/*
 * Keeps the owners of e-mail addresses in the zvi_users table, each with an optional game account
 * and five mail settings. The lookups by address and by account each settle on a row id and hand
 * it to Find, the one place where a row becomes a record. A user starts unbound through Create and
 * gains an account through Bind. The record carries only id, address and account, so Profile and
 * Subscribe go to the store by Id.
 */
namespace Vorlund.Sample.Server;

/// <summary>The proven owner of an address. The address counts as registered once a game account is bound to it.</summary>
internal sealed record ZviUser(long Id, string Email, long? AccountId)
{
    /// <summary>
    /// Create inserts by position, so a change to the columns or their order must be made there
    /// too. UNIQUE on account_id still lets many rows hold NULL, as unbound users do.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS zvi_users (
            id INTEGER PRIMARY KEY,
            email TEXT NOT NULL UNIQUE,
            account_id INTEGER UNIQUE REFERENCES accounts,
            updates INTEGER NOT NULL,
            events INTEGER NOT NULL,
            community INTEGER NOT NULL,
            offers INTEGER NOT NULL,
            news INTEGER NOT NULL);
        """;

    /// <summary>
    /// Pads the id to eight digits, so 42 gives ZV00000042; a longer id keeps all its digits.
    /// </summary>
    public string PublicId => $"ZV{Id:D8}";

    /// <summary>
    /// Callers pass on the null of a failed lookup: no row satisfies id = NULL, so the result is
    /// null again.
    /// </summary>
    public static ZviUser? Find(Store store, long? id) =>
        store.First(
            $"SELECT id, email, account_id FROM zvi_users WHERE id = {id}",
            row => new ZviUser(row.GetInt64(0), row.GetString(1), row.IsDBNull(2) ? null : row.GetInt64(2))
        );

    /// <summary>
    /// The user of an address, whatever its capitals. A store written before capitals were one address may hold two
    /// spellings of it, each with an account of its own: each stays the account of its own spelling, and any other
    /// spelling reaches the address's own, or else the older.
    /// </summary>
    public static ZviUser? WithAddress(Store store, string email)
    {
        var key = EmailAddress.Key(email);
        // The exact spelling goes first so that it beats a sibling that differs only in capitals.
        // The last step reads the whole table, also for an address nobody has. With Ann as row 3
        // and ANN as row 7, ANN finds 7, while a spelling stored nowhere falls to 3. The cast to
        // long? makes no match null, not 0.
        return Find(
            store,
            store.Number($"SELECT id FROM zvi_users WHERE email = {email.Trim()}")
                ?? store.Number($"SELECT id FROM zvi_users WHERE email = {key}")
                ?? store
                    .All(
                        $"SELECT id, email FROM zvi_users ORDER BY id",
                        row => (Id: row.GetInt64(0), Email: row.GetString(1))
                    )
                    .Where(user => EmailAddress.Key(user.Email) == key)
                    .Select(user => (long?)user.Id)
                    .FirstOrDefault()
        );
    }

    /// <summary>
    /// The id arrives as text, which SQLite compares as a number because the column is INTEGER.
    /// </summary>
    public static ZviUser? OfAccount(Store store, string accountId) =>
        Find(store, store.Number($"SELECT id FROM zvi_users WHERE account_id = {accountId}"));

    /// <summary>
    /// Call it only once WithAddress has found nobody, since a second row with the same email
    /// breaks UNIQUE. It stores the key, not the spelling given, and one choice fills all five
    /// settings.
    /// </summary>
    public static ZviUser Create(Store store, string email, bool wantsMail)
    {
        var (on, key) = (wantsMail ? 1 : 0, EmailAddress.Key(email));
        return new(
            store.Insert($"INSERT INTO zvi_users VALUES (NULL, {key}, NULL, {on}, {on}, {on}, {on}, {on})"),
            key,
            null
        );
    }

    /// <summary>
    /// OR IGNORE turns an account bound elsewhere into zero changed rows, and the IS NULL test does
    /// the same for an address already bound, so both end in the one conflict. This record stays as
    /// it was; use the returned copy.
    /// </summary>
    public ZviUser Bind(Store store, long accountId) =>
        store.Execute($"UPDATE OR IGNORE zvi_users SET account_id = {accountId} WHERE id = {Id} AND account_id IS NULL")
        > 0
            ? this with
            {
                AccountId = accountId,
            }
            : throw ServiceError.Conflict("The address or the account is bound already.");

    /// <summary>
    /// Counts on the user's row still being there, as the result is taken to be non-null.
    /// </summary>
    public object Profile(Store store) =>
        store.First(
            $"SELECT updates, events, community, offers, news FROM zvi_users WHERE id = {Id}",
            row => new
            {
                Email,
                ZorvikId = PublicId,
                GameUpdatesAndNews = row.GetInt32(0),
                EventsAndBonus = row.GetInt32(1),
                CommunityInteraction = row.GetInt32(2),
                ShopSpecialOffer = row.GetInt32(3),
                NewsForZorvik = row.GetInt32(4),
            }
        )!;

    /// <summary>
    /// COALESCE keeps the stored value for a setting that is null in the changes, whereas 0 is a
    /// value and is written.
    /// </summary>
    public void Subscribe(Store store, Subscriptions changes) =>
        store.Execute(
            $"""
            UPDATE zvi_users SET
                updates = COALESCE({changes.GameUpdatesAndNews}, updates),
                events = COALESCE({changes.EventsAndBonus}, events),
                community = COALESCE({changes.CommunityInteraction}, community),
                offers = COALESCE({changes.ShopSpecialOffer}, offers),
                news = COALESCE({changes.NewsForZorvik}, news)
            WHERE id = {Id}
            """
        );
}
