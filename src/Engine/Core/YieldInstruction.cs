namespace FireRescue.Engine;

/// <summary>
/// What a delayed sequence may yield: <c>null</c> (next frame), <see cref="WaitForSeconds"/> (game time),
/// <see cref="WaitForSecondsRealtime"/> (real time), <see cref="WaitUntil"/>/<see cref="WaitWhile"/>, another
/// <c>IEnumerator</c> (run nested) or a <see cref="Coroutine"/> (wait for it to finish).
/// </summary>
public abstract class YieldInstruction
{
}
