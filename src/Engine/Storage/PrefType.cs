namespace FireRescue.Engine.Storage;

/// <summary>The kind of value a stored key holds. The numbers are written to disk; never renumber them.</summary>
public enum PrefType
{
    Int = 1,
    Float = 2,
    String = 3,
}
