global using Kestrune.Engine;
global using Kestrune.Rules;
global using Kestrune.Analytics;
global using LiveOps.Data;
global using LiveOps.Scripts.Logic.Event;
