/*
 * Runs small SQL texts through Transaction over Statements, against a real SQLite file, to check
 * how parameters are bound and how a statement is left after use. The theories take their cases
 * from Bound and Unbound. Since a statement is kept and run again, the tests repeat texts with
 * other values, after failures and after partial reads. Open gives each caller a connection of its
 * own to the same file, so that one can read while another writes.
 */
using Microsoft.Data.Sqlite;

namespace Zintaro.Server.Tests;

/// <summary>The kept statements of a connection: what they bind, and that a statement run before runs again cleanly.</summary>
public sealed class StatementsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and an empty
    /// database.
    /// </summary>
    private readonly string theFolder = Directory.CreateTempSubdirectory("zintaro-statements-").FullName;

    /// <summary>
    /// Each case holds a text, its values and the expected result as text. The typeof in many of
    /// them shows how a value arrives: an enum as its number, so Resigned is 2, a null as null and
    /// a byte array as a blob. Booleans become 1 and 0.
    /// </summary>
    public static TheoryData<string, object?, string> Bound => new()
    {
        // A name that begins another is still its own parameter, whichever way round they stand.
        { "SELECT @Id || '/' || @IdX", new { IdX = "b", Id = "a" }, "a/b" },
        { "SELECT @IdX || '/' || @Id", new { Id = "a", IdX = "b" }, "b/a" },
        { "SELECT typeof(@text) || ' ' || ifnull(@text, '-')", new { text = (string?)null }, "null -" },
        { "SELECT typeof(@Resigned) || ' ' || @Resigned", new { SeatStatus.Resigned }, "integer 2" },
        { "SELECT @flags", new { flags = GameFlags.New | GameFlags.Invite }, "257" },
        { "SELECT typeof(@status) || ' ' || ifnull(@status, '-')", new { status = (SeatStatus?)null }, "null -" },
        { "SELECT typeof(@status) || ' ' || @status", new { status = (SeatStatus?)SeatStatus.Resigned }, "integer 2" },
        { "SELECT typeof(@status) || ' ' || @status", new { status = (object)SeatStatus.Resigned }, "integer 2" },
        { "SELECT @yes || @no", new { yes = true, no = false }, "10" },
        { "SELECT typeof(@key) || ' ' || hex(@key)", new { key = new byte[] { 0, 255 } }, "blob 00FF" },
        // Only what the text names is read, so a property that nothing binds may be of any type.
        { "SELECT @Name", new { Name = "n", Other = new List<int> { 1 } }, "n" },
    };

    /// <summary>A text, values that bind it all (none where nothing can) and values that leave a parameter unbound.</summary>
    public static TheoryData<string, object?, object?> Unbound => new()
    {
        { "SELECT @a || @b", new { a = 1, b = 2 }, new { a = 1 } },
        { "SELECT @Id", new { Id = 1 }, new { id = 1 } },
        { "SELECT @Id", new { Id = 1 }, new { IdX = 1 } },
        { "SELECT @a", new { a = 1 }, null },
        { "SELECT :a", null, new { a = 1 } },
        { "SELECT $a", null, new { a = 1 } },
        // What the database can't hold is refused, rather than taken apart into a list.
        { "SELECT @ids", new { ids = 1 }, new { ids = new List<int> { 1, 2 } } },
    };

    public void Dispose() => Directory.Delete(theFolder, recursive: true);

    [Theory]
    [MemberData(nameof(Bound))]
    public void A_statement_binds_each_parameter_that_its_text_names(string sql, object? values, string expected)
    {
        using var statements = Open();
        var db = new Transaction(statements, TimeProvider.System);
        Assert.Equal(expected, db.One<string>(sql, values));
        // The second run takes the statement that the first one left behind, and must bind and
        // read the same.
        Assert.Equal(expected, db.One<string>(sql, values));
    }

    [Theory]
    [MemberData(nameof(Unbound))]
    public void A_parameter_left_unbound_is_refused_even_where_the_text_ran_with_it_before(
        string sql, object? whole, object? lacking)
    {
        using var statements = Open();
        var db = new Transaction(statements, TimeProvider.System);
        // This first run leaves values bound to the kept statement. If they stayed, the next run
        // would quietly use them for the parameter it lacks instead of failing.
        if (whole is not null)
            Assert.NotNull(db.One<string>(sql, whole));
        Assert.Throws<InvalidOperationException>(() => db.One<string>(sql, lacking));
    }

    [Fact]
    public void One_text_takes_values_of_different_types_in_turn()
    {
        using var statements = Open();
        var db = new Transaction(statements, TimeProvider.System);
        const string sql = "SELECT @a || '.' || @b";
        Assert.Equal("1.x", db.One<string>(sql, new { a = 1, b = "x" }));
        // The same names now come in another order, with other types and with a c that the text
        // doesn't use. The first shape then follows again, so nothing remembered about one type of
        // values may be applied to another.
        Assert.Equal("y.2", db.One<string>(sql, new { b = 2, a = "y", c = 3 }));
        Assert.Equal("3.z", db.One<string>(sql, new { a = 3, b = "z" }));

        // The same parameter, kept, takes each value as what it is.
        (object? Value, string Type)[] kinds = [(1, "integer"), ("1", "text"), (null, "null"), (new byte[] { 1 }, "blob")];
        // The typeof would give the type of the previous value if a binding were left over.
        foreach (var (value, type) in kinds)
            Assert.Equal(type, db.One<string>("SELECT typeof(@value)", new { value }));
    }

    [Fact]
    public void A_statement_that_failed_or_was_read_in_part_leaves_no_snapshot_behind()
    {
        using var reader = Open();
        using var writer = Open();
        var (read, write) = (new Transaction(reader, TimeProvider.System), new Transaction(writer, TimeProvider.System));
        write.Execute("CREATE TABLE numbers (n INTEGER PRIMARY KEY)");
        write.Execute("INSERT INTO numbers VALUES (1), (2), (3)");

        // The first row of three, a row that fails to convert, and a rolled back transaction.
        read.Execute("BEGIN DEFERRED");
        // One stops after the first of three rows. Unless the statement is reset, it stays active
        // and holds on to its view of the database.
        Assert.Equal(1, read.One<long>("SELECT n FROM numbers ORDER BY n"));
        // For the second row iif gives the text 'two', which can't be read as a long, so the read
        // breaks off midway.
        Assert.ThrowsAny<Exception>(() => read.All<long>("SELECT iif(n = 2, 'two', n) FROM numbers ORDER BY n"));
        Assert.Equal(1, read.One("SELECT n FROM numbers ORDER BY n", null, static row => row.GetInt64(0)));
        Assert.Throws<FormatException>(() => read.All("SELECT n FROM numbers ORDER BY n", null,
            static row => row.GetInt64(0) == 2 ? throw new FormatException() : row.GetInt64(0)));
        // No row matches, so the function isn't called and the result is the default, (0, null).
        Assert.Equal(default, read.One("SELECT n, 'x' FROM numbers WHERE n = 0", null,
            static row => (row.GetInt64(0), row.GetString(1))));
        read.Execute("ROLLBACK");

        const string both = "DELETE FROM numbers WHERE n = @gone; INSERT INTO numbers VALUES (@added)";
        // The delete of 1 succeeds and stays, as no transaction encloses the two statements; the
        // insert of 2 then fails as a duplicate. The next run deletes 2 and adds 4, which leaves 3
        // and 4.
        Assert.Throws<SqliteException>(() => write.Execute(both, new { gone = 1, added = 2 }));
        write.Execute(both, new { gone = 2, added = 4 });
        Assert.Throws<SqliteException>(() => write.One<long>("INSERT INTO numbers VALUES (@n) RETURNING n", new { n = 4 }));
        // The statement that just failed on the duplicate 4 must run again cleanly, and brings the
        // rows to 3, 4 and 5.
        Assert.Equal(5, write.One<long>("INSERT INTO numbers VALUES (@n) RETURNING n", new { n = 5 }));

        // A statement still active from the first transaction would keep its old snapshot, and the
        // reader would see 1, 2 and 3 here.
        read.Execute("BEGIN DEFERRED");
        Assert.Equal([3, 4, 5], read.All<long>("SELECT n FROM numbers ORDER BY n"));
        Assert.Equal(3, read.One<long>("SELECT n FROM numbers ORDER BY n"));
        Assert.Equal([3, 4, 5], read.All("SELECT n FROM numbers ORDER BY n", null, static row => row.GetInt64(0)));
        read.Execute("ROLLBACK");
    }

    /// <summary>
    /// The caller disposes the Statements it gets. Without pooling the file isn't kept open by a
    /// pool afterwards, which would hinder deleting the folder on some systems. In WAL mode a
    /// reader doesn't block the writer, which the snapshot test needs.
    /// </summary>
    private Statements Open()
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = Path.Combine(theFolder, "test.db"), Pooling = false }.ToString());
        connection.Open();
        var statements = new Statements(connection);
        statements.Execute("PRAGMA journal_mode = WAL");
        return statements;
    }
}
