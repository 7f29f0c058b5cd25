namespace Penstroke.Engine;

/// <summary>
/// Sorts a list in place by a key, equal keys keeping their order: an insertion sort, all but free on
/// a list already in order, as the per-frame draw orders are. A static key lambda allocates nothing.
/// </summary>
internal static class StableSort
{
    public static void ByKey<T>(List<T> list, Func<T, int> key)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var itemKey = key(item);
            var at = i;
            for (; at > 0 && key(list[at - 1]) > itemKey; at--) list[at] = list[at - 1];
            list[at] = item;
        }
    }
}
