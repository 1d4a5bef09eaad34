
namespace FireRescue.Game.Models;

/// <summary>The pictures of the mission HUD, each drawn once in code (white, 128 px, tinted by the image).</summary>
public enum HudIcon
{
    Flame, Person, Hose, WaterDrop, Extinguisher, Axe, Cross, CarDoor, SteeringWheel, Siren,
    Pause, Play, Replay, Home, SoundOn, SoundOff, Music, Vibration, Tick,
    Clock, Video, Hand, ArrowLeft, ArrowRight, ArrowUp, Gas, Brake, MapPin, EnterHouse, Heart, Keyboard,
}
