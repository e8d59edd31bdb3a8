namespace Tarnwick.Game;

/// <summary>The picture of the running task's kind, on the map's task button.</summary>
public class TaskButton : Component
{
    public List<Sprite> m_taskSrites = [];
    public Image m_taskIconImg = null!;

    public void SetTaskIconSprite(string taskType)
    {
        if (m_taskSrites.Find(sprite => sprite.Name == taskType) is { } icon)
            m_taskIconImg.SetSprite(icon);
        else
            CommonFunctions.Fail($"No icon for the task {taskType}");
    }
}
