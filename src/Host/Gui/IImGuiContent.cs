namespace Host.Gui;

/// <summary>Something drawn with ImGui: its windows are laid out once a frame, between the layer's new frame and its render.</summary>
public interface IImGuiContent
{
    /// <summary>Whether it has anything to show this frame; when no content has, the layer skips the frame and captures nothing.</summary>
    bool IsVisible { get; }

    /// <summary>Lays out this frame's windows and widgets (ImGui calls only; actions are best deferred to the loop).</summary>
    void Layout(ImGuiLayer layer);
}
