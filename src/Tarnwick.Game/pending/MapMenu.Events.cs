/*
 * Covers the task side of the map: requests to animate, refresh or check a task change nothing,
 * and adventure levels are reported as not needed.
 */
namespace Tarnwick.Game;

public partial class MapMenu
{
    public bool m_canShowTaskDlg = true;
    public void PlayTaskLoseAnim() { }
    public void PlayTaskStay() { }
    public void InitNewTaskInfo() { }
    public bool CheckNeedAdventureLvls() => false;
    public void InitTaskButtonProgress(bool needTween) { }
    public void CheckCompleteOrLoseTaskAnim() { }
    public void UpdateTaskTimerOnIcon() { }
    public void CheckCompleteOrLoseTask() { }
    public void StartLevelDialogFromTask(string currentTaskType) { }
}
