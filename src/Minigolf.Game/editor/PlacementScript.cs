using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>The piece panel on "PlacementManager": one entry per available template, acting on the slot chosen last.</summary>
public sealed class PlacementScript : Component
{
    public const string ObjectName = "PlacementManager";
    public const string PanelName = "PanelAvailableObjects";

    /// <summary>The panel "PanelAvailableObjects", inactive while closed.</summary>
    public GameObject? panelObjects;

    public List<GameObject> listAvailableObjects = new();
    public GameObject? emplacementSelected;

    /// <summary>The design the entries place things on.</summary>
    public HoleDesign? design;

    /// <summary>Where the entries go: the panel's first child, four levels down.</summary>
    public Transform? ItemContainer
    {
        get
        {
            var t = panelObjects?.Transform;
            for (var i = 0; i < 4 && t != null; i++) t = t.ChildCount > 0 ? t.GetChild(0) : null;
            return t;
        }
    }

    /// <summary>Opens the panel with one entry per template, or closes it when it is open.</summary>
    public void ShowPanelObjects()
    {
        if (panelObjects == null) return;
        if (panelObjects.ActiveInHierarchy)
        {
            ClosePanelObjects();
            return;
        }
        panelObjects.SetActive(true);
        var container = ItemContainer;
        if (container == null) return;
        foreach (var template in listAvailableObjects) Scene.Instantiate(template, container);
    }

    public void ClosePanelObjects()
    {
        if (panelObjects == null) return;
        panelObjects.SetActive(false);
        var container = ItemContainer;
        if (container == null) return;
        for (var i = 0; i < container.ChildCount; i++) Scene.Destroy(container.GetChild(i).GameObject);
    }
}
