/*
 * Turns SDL's mouse events into calls on the UI's pointer, with places converted by
 * GameWindow.ToFrame from window coordinates to frame coordinates. The main loop hands over each
 * event it polls, before acting on it itself; kinds without a case here pass through without
 * effect.
 */
using Quorel.Ui;

namespace Quorel.Desktop;

/// <summary>The mouse as the finger. While its button is down SDL follows it outside the window too.</summary>
sealed class Mouse(GameWindow window)
{
    /// <summary>
    /// Follows the left button alone, and is cleared early when the window loses focus.
    /// </summary>
    bool down;

    public void Handle(SDL_Event happened)
    {
        var pointer = UiRoot.Instance.Pointer;
        SKPoint place;
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                place = window.ToFrame(happened.motion.x, happened.motion.y);
                pointer.Move(place.X, place.Y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                place = window.ToFrame(happened.button.x, happened.button.y);
                down = true;
                pointer.Down(place.X, place.Y);
                break;
            // A release whose press was not seen, or was already cancelled by a loss of focus, is
            // dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT && down:
                place = window.ToFrame(happened.button.x, happened.button.y);
                down = false;
                pointer.Up(place.X, place.Y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointer.Wheel(happened.wheel.y);
                break;
            // Leaving with the button held keeps a drag going; losing focus ends it either way.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !down:
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                down = false;
                pointer.Leave();
                break;
        }
    }
}
