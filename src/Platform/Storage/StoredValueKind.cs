namespace Pawland.Platform.Storage;

/// <summary>The type a stored value was written as; it names its section in the file.</summary>
internal enum StoredValueKind
{
    Int,
    Float,
    String,
}
