/*
 * Checks the two look-ups of the help tables: categories from the shipped assets and pages from a
 * small table built in the test. FindByCode wants exactly one match and throws for none or
 * several, while FindByCategoryCode returns a list that may be empty. Only the look-up of a
 * category writes to DebugUtil.Text.
 */
using Tavren.Assets;

namespace Tavren.Services.Tests;

public sealed class HelpMasterTests : ServicesTest
{
    [Fact]
    public void A_category_is_found_by_its_code_after_the_line_that_names_it_and_a_missing_or_shared_code_is_refused()
    {
        var categories = HelpCategoryMasterDao.Load(AssetStore.Shipped);
        Assert.Equal("戦闘", categories.FindByCode(2).HelpCategoryTitle);
        Assert.EndsWith(" HelpCategoryMasterDao.FindByCode:categoryCode=2", DebugUtil.Text);

        Assert.Throws<InvalidOperationException>(() => categories.FindByCode(404));
        // The line is written before the search, so it is there even though the call threw.
        Assert.EndsWith(" HelpCategoryMasterDao.FindByCode:categoryCode=404", DebugUtil.Text);
        var shared = new HelpCategoryMasterDao([new(1, "a"), new(1, "b")]);
        Assert.Throws<InvalidOperationException>(() => shared.FindByCode(1));
    }

    [Fact]
    public void A_page_is_found_by_its_own_code_and_not_by_its_category_without_a_line()
    {
        var pages = new HelpMasterDao([new(101, 1, "流れ", ""), new(201, 2, "戦い", ""), new(202, 2, "技", ""), new(301, 2, "重複", ""), new(301, 3, "重複", "")]);
        var lines = DebugUtil.Text;

        Assert.Equal(("戦い", "技"), (pages.FindByCode(201).HelpTitle, pages.FindByCode(202).HelpTitle));
        Assert.Throws<InvalidOperationException>(() => pages.FindByCode(2));
        Assert.Throws<InvalidOperationException>(() => pages.FindByCode(301));
        // Code 301 is shared and cannot be looked up, yet its page in category 2 is still listed,
        // in table order.
        Assert.Equal(["戦い", "技", "重複"], pages.FindByCategoryCode(2).Select(page => page.HelpTitle));
        Assert.Empty(pages.FindByCategoryCode(9));
        Assert.Equal(lines, DebugUtil.Text);
    }
}
