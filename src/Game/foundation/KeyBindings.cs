using FireRescue.Engine.Input;

namespace FireRescue.Game.Foundation;

/// <summary>
/// Which key does each action in one runtime: the defaults, or the player's choice stored under "fr_key_" +
/// the action's name (the key's name, as in <see cref="Key"/>). Read into a table when a scene is built, so
/// the controllers and the HUD ask for a key without touching the store every frame. Escape, Enter, Tab, the
/// arrows and the pause-menu letters stay the game's own and cannot be taken. Components reach it as
/// <c>Runtime.KeyBindings</c>.
/// </summary>
public sealed class KeyBindings
{
    private readonly Prefs _prefs;
    private readonly Key[] Table = (Key[])DefaultTable.Clone();

    public KeyBindings(Prefs prefs)
    {
        _prefs = prefs;
        Load();
    }

    /// <summary>Prefix of the stored choices.</summary>
    public const string KeyPrefix = "fr_key_";

    private static readonly GameAction[] All = Enum.GetValues<GameAction>();
    private static readonly string[] StoredKeys = All.Select(a => KeyPrefix + a.ToString().ToLowerInvariant()).ToArray();
    private static readonly Key[] DefaultTable =
    [
        Key.W, Key.S, Key.A, Key.D, Key.LeftShift, Key.Space,
        Key.E, Key.F, Key.C, Key.Q, Key.G, Key.T, Key.H,
        // The view turns on two keys no HUD button uses; a stuck vehicle goes back on the road with Backspace.
        Key.Z, Key.X, Key.Backspace,
        Key.B,
    ];

    /// <summary>
    /// Keys no action may take: the menus', the pause menu's, the objective's (O opens it again from the HUD) and
    /// the arrows, which always move as well.
    /// </summary>
    public static readonly IReadOnlyList<Key> Reserved =
        [Key.Escape, Key.Enter, Key.KeypadEnter, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right, Key.P, Key.R, Key.M, Key.V, Key.O];

    public static IReadOnlyList<GameAction> Actions => All;

    /// <summary>The key of an action now.</summary>
    public Key Of(GameAction action) => Table[(int)action];

    /// <summary>The key an action has unless the player changed it.</summary>
    public static Key DefaultOf(GameAction action) => DefaultTable[(int)action];

    /// <summary>The stored key name of an action's choice.</summary>
    public static string StoredKey(GameAction action) => StoredKeys[(int)action];

    /// <summary>The action a key does, if any.</summary>
    public GameAction? ActionOf(Key key)
    {
        for (int i = 0; i < Table.Length; i++) if (Table[i] == key) return (GameAction)i;
        return null;
    }

    /// <summary>Reads the player's choices; a stored name that is no key, a reserved key or a key taken twice falls back to the default.</summary>
    public void Load()
    {
        var defaults = DefaultTable;
        for (int i = 0; i < All.Length; i++)
        {
            Table[i] = defaults[i];
            string name = _prefs.GetString(StoredKeys[i]);
            if (Enum.TryParse<Key>(name, ignoreCase: false, out var key) && Enum.IsDefined(key) && key != Key.None && !Reserved.Contains(key)) Table[i] = key;
        }
        // A store edited by hand may give two actions one key: the one that was changed goes back to its default.
        // The defaults are all different, so a pass that finds no clash is the last.
        for (bool clash = true; clash;)
        {
            clash = false;
            for (int i = 0; i < All.Length; i++)
                for (int j = 0; j < i; j++)
                {
                    if (Table[j] != Table[i]) continue;
                    clash = true;
                    if (Table[i] != defaults[i]) Table[i] = defaults[i];
                    else Table[j] = defaults[j];
                }
        }
    }

    /// <summary>Gives an action a key. Refused, with the reason for the player, when the key is reserved or taken.</summary>
    public bool TryBind(GameAction action, Key key, out string refusal)
    {
        if (key == Key.None || Reserved.Contains(key))
        {
            refusal = $"{KeyNames.Of(key).ToUpperInvariant()} IS KEPT FOR THE MENUS.";
            return false;
        }
        var owner = ActionOf(key);
        if (owner is { } other && other != action)
        {
            refusal = $"{KeyNames.Of(key).ToUpperInvariant()} IS ALREADY USED FOR {NameOf(other)}.";
            return false;
        }
        Table[(int)action] = key;
        _prefs.SetString(StoredKeys[(int)action], key.ToString());
        _prefs.Save();
        refusal = "";
        return true;
    }

    /// <summary>Every action back on its default key; the stored choices are removed.</summary>
    public void ResetToDefaults()
    {
        var defaults = DefaultTable;
        for (int i = 0; i < All.Length; i++)
        {
            Table[i] = defaults[i];
            _prefs.SetString(StoredKeys[i], "");
        }
        _prefs.Save();
    }

    /// <summary>What the controls page calls an action.</summary>
    public static string NameOf(GameAction action) => action switch
    {
        GameAction.Forward => "FORWARD",
        GameAction.Back => "BACK",
        GameAction.Left => "LEFT",
        GameAction.Right => "RIGHT",
        GameAction.Run => "RUN",
        GameAction.Brake => "BRAKE",
        GameAction.Hose => "HOSE",
        GameAction.Spray => "SPRAY",
        GameAction.Rescue => "PICK UP / STRETCHER",
        GameAction.BreakDoor => "BREAK DOOR",
        GameAction.Vehicle => "GET IN / OUT",
        GameAction.EnterHouse => "ENTER HOUSE",
        GameAction.TurnViewLeft => "TURN VIEW LEFT",
        GameAction.TurnViewRight => "TURN VIEW RIGHT",
        GameAction.ResetVehicle => "BACK ON THE ROAD",
        GameAction.Horn => "HORN",
        _ => "SIREN",
    };
}
