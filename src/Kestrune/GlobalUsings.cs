global using Kestrune.Engine;
global using Kestrune.Rules;
