namespace FireRescue.Game.Content;

/// <summary>One thing wrong with the content: the file, the field's path inside it ("levels[3].TotalFire") and why.</summary>
public readonly record struct ContentError(string File, string Field, string Message)
{
    public override string ToString() => Field.Length == 0 ? $"{File}: {Message}" : $"{File}: {Field}: {Message}";
}
