namespace Dorvalo.Shared.Collections;

/// <summary>
/// The items of another model that pass a filter; without a filter, none. It follows the source's additions and
/// removals, but sees a replaced list only when the filter or the source is set again.
/// </summary>
public class FilterdListModel<T> : ListModel<T>
{
    public Predicate<T>? filter;
    public ListModel<T>? source;

    /// <summary>An earlier source keeps being followed.</summary>
    public void setSourceData(ListModel<T>? source)
    {
        this.source = source;
        if (source != null)
        {
            source.onRemove += (_, item) => remove(item);
            source.onAdd += (_, item) =>
            {
                if (filter?.Invoke(item) == true)
                    add(item);
            };
        }
        setFilter(filter);
    }

    public void setFilter(Predicate<T>? filter)
    {
        this.filter = filter;
        if (filter == null || source?.data == null)
        {
            setData([]);
            return;
        }

        Log.Info("setFilter!=null");
        setData(source.data.FindAll(filter));
    }
}
