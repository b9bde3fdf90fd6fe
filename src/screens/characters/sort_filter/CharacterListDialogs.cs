using static Tavren.Services.CharacterSortType;

namespace Tavren.Screens.Characters;

/// <summary>The sort dialog of the roster. The key is stored at once.</summary>
public sealed class UICharacterListSortPresenter(CharacterListViewModel viewModel)
    : SortPresenter<CharacterSortType>(TEMPLATE, viewModel._sort, sort =>
    {
        viewModel._sort = sort;
        viewModel.ReLoadList();
    })
{
    private const string TEMPLATE = "UIBase/UICharacterList_Sort";

    [Template(TEMPLATE)]
    internal static SceneObject Build() =>
        new SortView<CharacterSortType>().Dialog([Code, Rank, Level, Hp, Sp, Pa, Ma, Pd, Md, Ag, Id], CharacterListViewModel.Caption);
}

/// <summary>The rank filter of the roster. Characters not yet owned always show.</summary>
public sealed class UICharacterListFilterPresenter(CharacterListViewModel viewModel)
    : FilterPresenter<CharacterFilterType>(TEMPLATE, viewModel._filter, _ => viewModel.ReLoadList())
{
    private const string TEMPLATE = "UIBase/UICharacterList_Filter";

    [Template(TEMPLATE)]
    internal static SceneObject Build()
    {
        var view = new FilterView<CharacterFilterType>();
        return view.Dialog(900, view.Section("ランク", 5, Enum.GetValues<CharacterFilterType>(), key => $"{CharacterListViewModel.RankOf(key)}"));
    }
}
