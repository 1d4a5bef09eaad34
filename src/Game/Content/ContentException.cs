namespace FireRescue.Game.Content;

/// <summary>Content that could not be read or did not validate; carries every error found.</summary>
public sealed class ContentException : Exception
{
    public ContentException(ContentError error) : this(new[] { error }) { }

    public ContentException(IReadOnlyList<ContentError> errors)
        : base(errors.Count == 1 ? errors[0].ToString() : $"{errors.Count} content errors, first: {errors[0]}")
    {
        Errors = errors;
    }

    /// <summary>Every error, in file order.</summary>
    public IReadOnlyList<ContentError> Errors { get; }
}
