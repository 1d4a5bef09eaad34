using System.Globalization;

namespace FireRescue.Game.Platform.Remote;

/// <summary>What a remote key holds: a boolean, a number or a text.</summary>
public enum RemoteValueKind
{
    Boolean,
    Number,
    Text,
}

/// <summary>One remote value, readable as text or as a number. Booleans read back as "true" or "false".</summary>
public readonly record struct RemoteValue(RemoteValueKind Kind, string StringValue, double DoubleValue)
{
    public static RemoteValue Of(bool value) => new(RemoteValueKind.Boolean, value ? "true" : "false", value ? 1 : 0);

    public static RemoteValue Of(double value) =>
        new(RemoteValueKind.Number, value.ToString(CultureInfo.InvariantCulture), value);

    public static RemoteValue Of(string value) =>
        new(RemoteValueKind.Text, value, double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : 0);

    /// <summary>The value of an object of the default table (bool, a number type or string).</summary>
    public static RemoteValue From(object value) => value switch
    {
        bool b => Of(b),
        string s => Of(s),
        IConvertible c => Of(c.ToDouble(CultureInfo.InvariantCulture)),
        _ => Of(value.ToString() ?? ""),
    };
}
