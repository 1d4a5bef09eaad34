namespace FireRescue.Engine.Scripting;

/// <summary>What an expectation looks at.</summary>
public enum ExpectationKind
{
    /// <summary>The loaded scene has this name.</summary>
    Scene,
    /// <summary>An active object of this name exists.</summary>
    Shown,
    /// <summary>No active object of this name exists.</summary>
    Hidden,
    /// <summary>A text on the object or its children reads exactly this.</summary>
    Text,
    /// <summary>The store holds this value under the key.</summary>
    Pref,
}
