/*
 * Runs the game on one thread: each pass drains the SDL queue, then steps and draws a frame or,
 * without focus, waits for an event. Events change the focus state or become queued input, and a
 * change of focus switches the game and the sound together. Run ends in Stop, which is also what a
 * lost display calls.
 */
using System.Diagnostics;

namespace Tarnwick.Desktop;

/// <summary>Runs frames while the window has the focus and sleeps while it has not.</summary>
internal sealed unsafe class GameLoop(DesktopHost host, Window window, Speaker speaker, StopSignals signals)
{
    /// <summary>
    /// A stop signal or a vanished window is looked for only between passes, so while idle it may
    /// go unnoticed for this long.
    /// </summary>
    private const int IdleWaitMilliseconds = 250;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    /// <summary>
    /// Both are in seconds on the clock: when the last step began, and when the next frame is due.
    /// </summary>
    private double lastFrame, nextFrame;
    private bool hasFocus = true, minimised, stopped;

    public void Run()
    {
        if (Resources.LoadSprite(GameRun.Icon) is { } icon)
            window.SetIcon(icon);

        // The game must have started before it can hear of a lost focus.
        RunFrame();
        while (!signals.Received && !host.QuitRequested && !Window.IsGone)
        {
            SDL_Event next;
            // The queue is emptied before the frame, so that its step sees the input that has
            // arrived so far.
            while (SDL_PollEvent(&next))
                Handle(next);

            // Without focus the thread sleeps inside SDL; host.Wait runs only when the wait ends
            // without an event.
            if (Stage.Focused)
            {
                RunFrame();
                SleepUntilNextFrame();
            }
            else if (SDL_WaitEventTimeout(&next, IdleWaitMilliseconds))
                Handle(next);
            else
                host.Wait();
        }
        if (Window.IsGone)
            host.Log("The window has gone, so the game stops.");
        Stop();
    }

    /// <summary>Shuts the game down, which saves it; once, whoever asks first.</summary>
    public void Stop()
    {
        if (stopped)
            return;
        // Both flags are set before the game stops: a second call during the save then returns at
        // once, and a failed save raises no message of its own.
        stopped = true;
        host.Closing = true;
        GameRun.Stop();
    }

    private void RunFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        Stage.Step((float)(now - lastFrame));
        lastFrame = now;
        window.Present(Stage.Draw);
    }

    // With vertical sync the swap has used up the time already; this covers drivers without it and faster displays.
    private void SleepUntilNextFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        // At a rate of 60, a frame due at 10.000 and finished at 10.005 makes the next due at
        // 10.017, a sleep of about 12 ms. Finished at 10.050, it is due at once and the missed
        // frames are not made up. The difference is never negative, which the cast to ulong needs.
        nextFrame = Math.Max(nextFrame + 1.0 / Time.TargetFrameRate, now);
        SDL_DelayNS((ulong)((nextFrame - now) * 1e9));
    }

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                host.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                hasFocus = next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                UpdateFocus();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                minimised = next.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED;
                UpdateFocus();
                break;
            // With focus the next frame repaints anyway. Without it, this draws the game as it
            // stands and steps no time.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED when !Stage.Focused:
                window.Present(Stage.Draw);
                break;
            default:
                if (Stage.Focused)
                    QueueInput(next);
                break;
        }
    }

    private void QueueInput(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.QueueMove(window.ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueueMove(window.ToScreen(next.button.x, next.button.y));
                // Queued after the move, so that the click lands at its own position even if no
                // motion came before it.
                Input.QueueButton(next.button.down);
                break;
            // A point outside the screen leaves the pointer over nothing. While the button is
            // held, a drag keeps its last position.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !Input.PointerHeld:
                Input.QueueMove(-Screen.Size);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.QueueWheel(next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when next.key.key == SDL_Keycode.SDLK_ESCAPE && !next.key.repeat:
                Input.QueueBack();
                break;
        }
    }

    private void UpdateFocus()
    {
        bool focused = hasFocus && !minimised;
        // Minimising can bring both a lost focus and a minimise event; the second changes nothing
        // here.
        if (focused == Stage.Focused)
            return;

        // The game subtracts the absence itself, so none of it may end up in the next frame's time.
        lastFrame = clock.Elapsed.TotalSeconds;
        Stage.SetFocused(focused);
        speaker.SetPlaying(focused);
    }
}
