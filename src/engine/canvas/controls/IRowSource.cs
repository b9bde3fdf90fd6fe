namespace Tavren.Engine;

/// <summary>The rows of a <see cref="RecyclingList"/>. A grid is a list whose rows hold several cells.</summary>
public interface IRowSource
{
    int RowCount(RecyclingList scroller);

    float RowHeight(RecyclingList scroller, int dataIndex);

    /// <summary>Fills a row from <see cref="RecyclingList.Take"/> and returns it.</summary>
    SceneObject RowView(RecyclingList scroller, int dataIndex);
}
