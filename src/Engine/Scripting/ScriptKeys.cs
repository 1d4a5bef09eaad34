using FireRescue.Engine.Input;

namespace FireRescue.Engine.Scripting;

/// <summary>Key names in scripts: the engine's key names ("W", "Space", "LeftShift") in any case, and "0"–"9" for the digit row.</summary>
public static class ScriptKeys
{
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }
        // Enum parsing would also take numbers ("12") as key codes; scripts name keys.
        if (!char.IsAsciiLetter(name[0])) return false;
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }
}
