namespace FireRescue.Engine.Storage;

/// <summary>The file exists but is not a store we can read (not SQLite, damaged, or another layout); it is moved aside, not retried.</summary>
internal sealed class UnreadableStoreException(string reason, Exception? inner = null) : Exception(reason, inner)
{
}
