// The yardstick for the game's start and its memory: a window that opens, clears, says so, and waits to be ended.
using Lumavex.Desktop.Windowing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

const int width = 1280, height = 720;

unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    GlCanvas.RequestFormat();
    var window = SDL_CreateWindow("Empty", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    using var canvas = GlCanvas.Create(window) ?? throw new InvalidOperationException(SDL_GetError());
    canvas.Begin(new Vector2(width, height)).Clear(SKColors.Black);
    canvas.Present();
    Console.WriteLine("The window is on screen.");
    Console.ReadLine();
}
