using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Zintaro.Server;

/// <summary>
/// One connection with the statements it has run, kept prepared. Parsing a statement costs more than running it, and the
/// server runs the same few again and again. Only one thread at a time uses a connection.
/// </summary>
internal sealed class Statements(SqliteConnection connection) : IDisposable
{
    // Texts made up at run time, such as the schema's steps, would otherwise pile up.
    private const int MaxKept = 256;

    private static readonly ConcurrentDictionary<Type, (string Name, Func<object, object?> Value)[]> theGettersByType = [];

    private readonly Dictionary<string, Statement> theKept = new(StringComparer.Ordinal);

    public SqliteConnection Connection => connection;

    public int Execute(string sql, object? values = null) => Prepare(sql, values).ExecuteNonQuery();

    public SqliteDataReader Query(string sql, object? values = null) => Prepare(sql, values).ExecuteReader();

    public void Dispose()
    {
        Forget();
        connection.Dispose();
    }

    /// <summary>The command for the text, its parameters set from the values' properties that the text names.</summary>
    private SqliteCommand Prepare(string sql, object? values)
    {
        if (!theKept.TryGetValue(sql, out var statement))
        {
            if (theKept.Count >= MaxKept)
                Forget();
            var command = connection.CreateCommand();
            command.CommandText = sql;
            theKept[sql] = statement = new Statement(command);
        }

        statement.Bind(values);
        return statement.Command;
    }

    private void Forget()
    {
        foreach (var statement in theKept.Values)
            statement.Command.Dispose();
        theKept.Clear();
    }

    private static (string Name, Func<object, object?> Value)[] GettersOf(Type type) => theGettersByType.GetOrAdd(type,
        static type => [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetIndexParameters().Length == 0)
            .Select(property => ("@" + property.Name, Getter(type, property)))]);

    /// <summary>
    /// Reads the property as the database takes it: an enum as its number. Made once per type, as reflection on every
    /// statement would cost more than running it.
    /// </summary>
    private static Func<object, object?> Getter(Type type, PropertyInfo property)
    {
        var values = Expression.Parameter(typeof(object));
        Expression value = Expression.Property(Expression.Convert(values, type), property);
        var plain = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        if (plain.IsEnum)
            value = Expression.Convert(value, plain == property.PropertyType ? typeof(long) : typeof(long?));
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(value, typeof(object)), values).Compile();
    }

    /// <summary>Whether the text names the parameter, and not merely another one that begins the same.</summary>
    private static bool Names(string sql, string parameter)
    {
        for (var at = sql.IndexOf(parameter, StringComparison.Ordinal); at >= 0;
             at = sql.IndexOf(parameter, at + 1, StringComparison.Ordinal))
        {
            var end = at + parameter.Length;
            if (end == sql.Length || !(char.IsLetterOrDigit(sql[end]) || sql[end] == '_'))
                return true;
        }

        return false;
    }

    /// <summary>As the database takes it: null as its own null, and an enum that a wider property holds as its number.</summary>
    private static object ToParameter(object? value) => value switch
    {
        null => DBNull.Value,
        Enum flag => Convert.ToInt64(flag, System.Globalization.CultureInfo.InvariantCulture),
        _ => value,
    };

    private sealed class Statement(SqliteCommand command)
    {
        private Type? theValuesType;
        private (SqliteParameter Parameter, Func<object, object?> Value)[] theBindings = [];

        public SqliteCommand Command => command;

        public void Bind(object? values)
        {
            var type = values?.GetType();
            if (type != theValuesType)
            {
                command.Parameters.Clear();
                theBindings = type is null
                    ? []
                    : [.. GettersOf(type).Where(entry => Names(command.CommandText, entry.Name)).Select(entry =>
                        (command.Parameters.Add(new SqliteParameter { ParameterName = entry.Name }), entry.Value))];
                theValuesType = type;
            }

            foreach (var (parameter, value) in theBindings)
                parameter.Value = ToParameter(value(values!));
        }
    }
}
