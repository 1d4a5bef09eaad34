namespace FireRescue.Engine.Scripting;

/// <summary>A line of a script and what is wrong with it.</summary>
public readonly record struct ScriptError(int Line, string Message)
{
    /// <summary>The line printed for it: <c>script FILE:LINE: reason</c>.</summary>
    public string Format(string fileName) => $"script {fileName}:{Line}: {Message}";
}
