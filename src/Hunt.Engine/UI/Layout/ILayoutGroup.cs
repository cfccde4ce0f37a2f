namespace Hunt.Engine.UI.Layout;

/// <summary>A component that places its node's children; the UI pass runs it before laying the children out.</summary>
public interface ILayoutGroup
{
    void ApplyLayout(RectTransform self);
}
