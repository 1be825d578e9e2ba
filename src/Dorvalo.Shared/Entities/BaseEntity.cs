using System.Globalization;
using System.Reflection;

namespace Dorvalo.Entity;

/// <summary>A record that the server keeps in its database.</summary>
public class BaseEntity
{
    /// <summary>The values of the fields marked <see cref="DbName"/>, by column. Null values are left out.</summary>
    public virtual Dictionary<string, object> getDataBaseRow()
    {
        var row = new Dictionary<string, object>();
        foreach (var field in GetType().GetFields())
        {
            if (field.GetCustomAttribute<DbName>() is not { } column || field.GetValue(this) is not { } value)
                continue;

            row[column.name ?? SnakeCase(field.Name)] =
                column.type == DbName.DbType.Int && value is string text
                    ? int.Parse(text, CultureInfo.InvariantCulture)
                    : value;
        }
        return row;
    }

    static string SnakeCase(string name) =>
        string.Concat(name.Select(c => char.IsAsciiLetterUpper(c) ? $"_{char.ToLowerInvariant(c)}" : $"{c}"));
}
