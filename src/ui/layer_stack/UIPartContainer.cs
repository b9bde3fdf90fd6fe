/*
 * Brings a part's scene objects into being and takes them away again. LoadAndSetup runs as a
 * coroutine: it loads a template if the part has no root yet, builds the root, ties the touch
 * listeners and animators under it to the part, waits for the part's OnLoaded, and then activates
 * the root. Destroy hands the template back through the loader hook and unties the listeners.
 */
using System.Collections;

namespace Lumo;

/// <summary>Holds a part, with the template and the touch listeners that go when it does.</summary>
public class UIPartContainer(UIPart ui, UIController controller)
{
    private Template? m_template;
    private List<UITouchListener> m_listeners = [];

    public UIPart part => ui;

    internal UIController Controller => controller;

    public virtual void Destroy()
    {
        controller.Hooks.templateLoader?.Release(ui.templatePath, m_template);
        m_template = null;
        ui.Destroy();
        m_listeners.ForEach(listener => listener.ResetUI());
        m_listeners = [];
    }

    internal IEnumerator LoadAndSetup(UIBaseLayer layer)
    {
        if (!ui.HasRoot)
        {
            yield return LoadTemplate();
            ui.root = MakeRoot();
        }

        CollectComponents(ui.root.Inactive(), layer);
        yield return ui.OnLoaded(layer.ui);
        ui.root.IsActive = true;
    }

    private protected IEnumerator LoadTemplate()
    {
        // With an empty path or no loader, m_template stays null and MakeRoot falls back to a
        // plain stretched object.
        if (ui.templatePath != "" && controller.Hooks.templateLoader is { } loader)
        {
            var receiver = new TemplateReceiver();
            yield return loader.Load(ui.templatePath, receiver);
            m_template = receiver.template;
        }
    }

    private protected SceneObject MakeRoot(SceneObject? parent = null)
    {
        var root = m_template?.Instantiate(parent).Named(m_template.Name) ?? new SceneObject("root").Stretched();
        root.SetParent(parent);
        return root;
    }

    private protected void CollectComponents(SceneObject target, UIBaseLayer layer)
    {
        // The search includes inactive objects because LoadAndSetup keeps the root inactive until
        // setup is over.
        m_listeners = target.AllInDescendants<UITouchListener>(includeInactive: true);
        m_listeners.ForEach(listener => listener.SetUI(layer, ui));
        ui.animators = target.AllInDescendants<Animator>(includeInactive: true);
    }
}
