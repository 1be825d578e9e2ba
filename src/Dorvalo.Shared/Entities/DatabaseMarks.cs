namespace Dorvalo.Entity;

// Marks for the server's database. None of them changes what travels.

/// <summary>The field is a column; without a name, that of the field in snake case.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DbName(string? name = null) : Attribute
{
    public readonly string? name = name;
    public readonly DbType? type;

    public DbName(string? name, DbType type)
        : this(name) => this.type = type;

    public enum DbType
    {
        Int = 1,
    }
}

/// <summary>The field is a foreign key.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DBSFKey(string table_name, string col, string revers_name) : Attribute
{
    public readonly string table_name = table_name;
    public readonly string col = col;
    public readonly string revers_name = revers_name;
}

/// <summary>Names the source of the values that the field may take.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ChoicesFromAttribute(string source) : Attribute
{
    public readonly string source = source;
}
