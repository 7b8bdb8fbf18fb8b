namespace Brindlepop.Game.Screens;

/// <summary>A tab strip: the children of <see cref="btn_group"/> select those of <see cref="PanelGroup"/>.</summary>
public sealed class tabs_controller : Component
{
    /// <summary>The two looks under each tab button: the one that can still be chosen, and the chosen one.</summary>
    public const string IdleLook = "btn_on", SelectedLook = "btn_off";

    const int NoTab = -1;

    /// <summary>The coin shop's tab that is shown without the strip's backing.</summary>
    const int BareShopTab = 2;

    Picture? tab_img;

    public required Node btn_group { get; init; }
    public required Node PanelGroup { get; init; }

    /// <summary>Selects a tab, or with -1 clears the selection half a second later.</summary>
    public void changTab(int id)
    {
        if (id == NoTab)
        {
            CallLater(nameof(delay), 0.5f);
            return;
        }

        if (popupcontroller.instance.currentPage == Pages.GemsShop)
            tab_img?.Color = id == BareShopTab ? Color.Clear : Color.White;
        Select(id);
    }

    public void delay() => Select(NoTab);

    protected override void OnStart() => tab_img = btn_group.Find<Picture>();

    void Select(int id)
    {
        foreach (var (index, button) in btn_group.Children.Index())
        {
            PanelGroup.Children[index].SetActive(index == id);
            button.Child(SelectedLook).SetActive(index == id);
            button.Child(IdleLook).SetActive(index != id);
        }
    }
}
