using Dorvalo.Entity;
using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Services.News;

public sealed partial class EmailNewsApi
{
    /// <summary>A list keyed by id that counts its active and its new items. The counts are exact after <see cref="resetNews"/>.</summary>
    public class NewsListModel<T> : ListModel<T>
        where T : class, IHasIntId
    {
        public int actives;

        int news;

        public event CountChange? onActiveChange;

        public event CountChange? onNewsChange;

        public bool ContainsKey(int key) => get(key) != null;

        /// <summary>By id, not by position.</summary>
        public new T? get(int key) => data.Find(item => item.getInListId() == key);

        /// <summary>Adds the item, or replaces the one with its id without any list event and returns that one.</summary>
        public T updateOrPush(T value)
        {
            // E-mails and claims are numbered apart, so in the merged inbox an id alone names two items.
            var stored = data.Find(item =>
                item.getInListId() == value.getInListId() && item.GetType() == value.GetType()
            );
            if (stored != null)
            {
                data.Remove(stored);
                data.Add(value);
                if (stored.getActive() != value.getActive())
                    ChangeActives(value.getActive() ? 1 : -1);
                return stored;
            }

            add(value);
            if (value.getActive())
                ChangeActives(1);
            if (value.getIsNew())
            {
                news++;
                onNewsChange?.Invoke(this, news);
            }

            return value;
        }

        public void removeWithKey(int key)
        {
            if (get(key) is { } item)
                remove(item);
        }

        /// <summary>Removes every item whose id is not among these.</summary>
        public void setSetId(List<int> ids) => data.FindAll(item => !ids.Contains(item.getInListId())).ForEach(remove);

        public void resetNews()
        {
            actives = data.Count(item => item.getActive());
            news = data.Count(item => item.getIsNew());
            onActiveChange?.Invoke(this, actives);
            onNewsChange?.Invoke(this, news);
        }

        void ChangeActives(int by)
        {
            actives += by;
            onActiveChange?.Invoke(this, actives);
        }
    }

    /// <summary>Follows the additions and removals of two lists.</summary>
    public sealed class MergedNewsListModel<T, T1, T2> : NewsListModel<T>
        where T : class, IHasIntId
        where T1 : class, T
        where T2 : class, T
    {
        public MergedNewsListModel(NewsListModel<T1> l1, NewsListModel<T2> l2)
        {
            Follow(l1);
            Follow(l2);
        }

        void Follow<TSource>(ListModel<TSource> source)
            where TSource : T
        {
            source.onAdd += (_, item) => add(item);
            source.onRemove += (_, item) => remove(item);
        }
    }
}
