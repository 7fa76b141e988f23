namespace Template.Scripts.Signal;

/// <summary>
/// The callbacks of one payload type. Sub and UnSub replace the array, so a Fire in progress
/// keeps walking the array it read first and delivery allocates nothing.
/// </summary>
internal sealed class SignalCallbacks<T> where T : struct
{
    public Action<T>?[] Items = [];
}
