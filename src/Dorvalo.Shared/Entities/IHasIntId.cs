namespace Dorvalo.Entity;

/// <summary>An item of the keyed news and inbox lists.</summary>
public interface IHasIntId
{
    int getInListId();
    bool getActive();
    bool getIsNew();
}
