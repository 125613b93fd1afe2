namespace SavingHelpers;

/// <summary>
/// One-field holder that gives an array its JSON text form {"array":[...]}.
/// Built and read by <see cref="ExtensionMethods"/> whenever an array value is saved or loaded.
/// </summary>
public sealed class ArrayHelper<T>
{
    /// <summary>The held elements; null only when a read text lacked the member.</summary>
    public T[]? array;
}
