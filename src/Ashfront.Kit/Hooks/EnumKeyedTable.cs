namespace Ashfront.Kit.Hooks;

/// <summary>Tables with one row for each value of an enum, indexed by it and checked when they load.</summary>
public static class EnumKeyedTable
{
    /// <summary>
    /// The rows by their key: every value from 0 to <paramref name="count"/> − 1 exactly once, else a
    /// <see cref="RulesException"/> naming the table (<paramref name="what"/>) and the key at fault.
    /// </summary>
    public static TRow[] Index<TKey, TRow>(string what, IEnumerable<TRow> rows, Func<TRow, TKey> keyOf, int count)
        where TKey : struct, Enum where TRow : class
    {
        var byKey = new TRow?[count];
        foreach (var row in rows)
        {
            var key = keyOf(row);
            int i = Convert.ToInt32(key, System.Globalization.CultureInfo.InvariantCulture);
            if (i < 0 || i >= count) throw new RulesException($"{what} {key}: not one of the table's keys.");
            if (byKey[i] is not null) throw new RulesException($"{what} {key}: listed twice.");
            byKey[i] = row;
        }
        for (int i = 0; i < count; i++)
            if (byKey[i] is null) throw new RulesException($"{what} {Enum.ToObject(typeof(TKey), i)}: missing.");
        return byKey!;
    }
}
