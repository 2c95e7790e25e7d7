using System.Runtime.CompilerServices;

namespace Ballhockey.Persistence;

/// <summary>
/// The three fields a list is stored by: its element array (the whole capacity), its count and its
/// change count. The file keeps all three so a league read back is the list that was written.
/// </summary>
internal static class ListInternals<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    public static extern ref T[] Items(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_size")]
    public static extern ref int Size(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Version(List<T> list);

    /// <summary>A list over <paramref name="items"/> holding its first <paramref name="size"/> entries.</summary>
    public static List<T> Make(T[] items, int size, int version)
    {
        var list = new List<T>();
        if (items.Length > 0)
        {
            // An empty list keeps the shared empty array, as every fresh list has.
            Items(list) = items;
        }

        Size(list) = size;
        Version(list) = version;
        return list;
    }
}
